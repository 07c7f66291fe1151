/*
 * Turns a flag or a count into a badge: both Display overloads go through DisplayInternal, which
 * hides the object at zero or below and otherwise has the subclass write the text before showing
 * it. The last number is remembered, so repeating it costs only a comparison and callers may
 * report every frame.
 */
using System.Globalization;
using Driftholm.Platform;

namespace Core.UI.Components;

/// <summary>A badge that shows a count (or only its own graphic) and hides itself at zero or below.</summary>
public abstract class BaseActivityNotification : Component
{
    public enum ActivityStyle
    {
        Number = 0,
        Symbol = 1,
    }

    public ActivityStyle style = ActivityStyle.Number;

    /// <summary>
    /// Starts at 1 so that the 0 passed in Awake counts as a change and hides the badge.
    /// </summary>
    private int _tracker = 1;

    protected override void Awake() => DisplayInternal(0);

    public void Display(bool show) => DisplayInternal(show ? 1 : 0);

    public bool Display(int number) => DisplayInternal(number);

    public bool DisplayInternal(int number)
    {
        if (number == _tracker) return false;
        if (number <= 0)
        {
            GameObject.SetActive(false);
            _tracker = number;
            return false;
        }
        var text = style switch
        {
            ActivityStyle.Symbol => "",
            ActivityStyle.Number => FormatNumber(number),
            _ => number.ToString(CultureInfo.InvariantCulture),
        };
        SetText(text);
        GameObject.SetActive(true);
        _tracker = number;
        return true;
    }

    public static string FormatNumber(int number) => number < 100 ? number.ToString(CultureInfo.InvariantCulture) : "99+";

    protected abstract void SetText(string text);
}
