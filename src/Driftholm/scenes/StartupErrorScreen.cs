/*
 * Listens for a start-up failure and turns it into lines of text on a panel. Construct supplies
 * the failure and the log hint, Awake subscribes, and Show builds the lines on the first report
 * and only replaces the reason on later ones.
 */
using System.Numerics;
using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Scenes;

/// <summary>What the player sees when start-up fails: a plain screen that says so and where the log is, instead of a frozen splash.</summary>
public sealed class StartupErrorScreen : Component
{
    /// <summary>
    /// Must be set through Construct before Awake runs, since Awake and OnDestroy use it unchecked.
    /// </summary>
    private StartupFailure _failure = null!;
    private string _logHint = "";
    private WorldText? _reason;

    public GameObject? panel;

    public void Construct(StartupFailure failure, GameHostPaths paths)
    {
        _failure = failure;
        _logHint = paths.LogFile is null ? "Details are in the game's terminal output." : "Details are in " + paths.LogFile;
    }

    protected override void Awake()
    {
        // Subscribing alone would miss a failure raised before this component woke, so one already
        // recorded is shown at once.
        _failure.Failed += Show;
        if (_failure.HasFailed) Show(_failure.Reason!);
    }

    protected override void OnDestroy() => _failure.Failed -= Show;

    private void Show(string reason)
    {
        if (panel is null) return;
        // The reason line doubles as the mark that the fixed lines exist, so a second failure
        // doesn't stack them again.
        if (_reason is null)
        {
            Line(panel, "Driftholm could not start", new Vector3(0f, 3f, 0f), 0.75f, Color.White);
            _reason = Line(panel, "", new Vector3(0f, 0.6f, 0f), 0.42f, new Color(1f, 0.86f, 0.62f, 1f));
            Line(panel, Wrap(_logHint, 60), new Vector3(0f, -1.9f, 0f), 0.32f, new Color(0.8f, 0.88f, 0.95f, 1f));
            Line(panel, "Your saved game has not been touched.", new Vector3(0f, -2.7f, 0f), 0.32f, new Color(0.8f, 0.88f, 0.95f, 1f));
        }
        _reason.Text = Wrap(reason, 48, MaxReasonLines);
        panel.SetActive(true);
    }

    private WorldText Line(GameObject parent, string text, Vector3 position, float size, Color color)
    {
        return parent.CreateChild("Line", position).AddComponent(new WorldText { Text = text, FontSize = size, Color = color, SortingOrder = 200 });
    }

    // A long list of broken rules stops at the screen's room; the log has all of it.
    private const int MaxReasonLines = 6;

    /// <summary>
    /// Breaks at blanks, counting the joining blank: at width 48, a line of 40 takes a word of 7
    /// (40 + 7 + 1 = 48) but not one of 8. A 100-character word at width 60 becomes a line of 60
    /// and a remainder of 40 that later words may join.
    /// </summary>
    private static string Wrap(string text, int width, int maxLines = int.MaxValue)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var piece in text.Split(' '))
        {
            var word = piece;
            // A path has no blanks: it is cut where it meets the edge.
            while (word.Length > width)
            {
                if (line.Length > 0) lines.Add(line);
                lines.Add(word[..width]);
                line = "";
                word = word[width..];
            }
            if (line.Length > 0 && line.Length + word.Length + 1 > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }
        if (line.Length > 0) lines.Add(line);
        if (lines.Count > maxLines)
        {
            // Eight lines with a limit of six lose the last two, and the sixth gains the ellipsis,
            // which may run two characters past the width.
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            lines[^1] += " …";
        }
        return string.Join('\n', lines);
    }
}
