using System.Text;
using System.Text.RegularExpressions;

namespace Core.Managers.Audio.Library;

/// <summary>
/// Names the constants of <c>AudioLibraryData</c> after the library's clips. The constants are written by
/// hand from these names, since the game has no editor step to generate them.
/// </summary>
public static partial class AudioLibraryClassGenerator
{
    /// <summary>"Relaxing-Piano-Music" gives "RelaxingPianoMusic"; spaces and underscores separate words.</summary>
    public static string ToPascalCase(string text)
    {
        var spaced = Whitespace().Replace(text, "$0_");
        var cleaned = NotWordCharacter().Replace(spaced, "");
        var result = new StringBuilder(cleaned.Length);
        foreach (var part in cleaned.Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            var word = LeadingLowerCase().Replace(part, static m => m.Value.ToUpperInvariant());
            word = TrailingCapitals().Replace(word, static m => m.Value.ToLowerInvariant());
            word = LowerCaseAfterDigit().Replace(word, static m => m.Value.ToUpperInvariant());
            word = InnerCapitals().Replace(word, static m => m.Value.ToLowerInvariant());
            result.Append(word);
        }
        return result.ToString();
    }

    [GeneratedRegex(@"\s")]
    private static partial Regex Whitespace();

    [GeneratedRegex("[^_a-zA-Z0-9]")]
    private static partial Regex NotWordCharacter();

    [GeneratedRegex("^[a-z]")]
    private static partial Regex LeadingLowerCase();

    [GeneratedRegex("(?<=[A-Z])[A-Z0-9]+$")]
    private static partial Regex TrailingCapitals();

    [GeneratedRegex("(?<=[0-9])[a-z]")]
    private static partial Regex LowerCaseAfterDigit();

    [GeneratedRegex("(?<=[A-Z])[A-Z]+?((?=[A-Z][a-z])|(?=[0-9]))")]
    private static partial Regex InnerCapitals();
}
