/*
 * Parses terms joined by "and" and tests them against the parameters; all of them must hold. A
 * term is a name, a comparison and a number, so a bare name means not zero and "not" means zero.
 * The word "end" is looked up in no parameter: its value is 1 or 0 by what the caller says of the
 * clip. Holds only tests, and UseTriggers is a separate step that spends triggers without testing
 * again.
 */
namespace Lumora.Engine.Animation;

/// <summary>When a transition is taken: <c>gun</c>, <c>not IsOpen</c>, <c>Side == -1</c>, <c>end and IsAngry</c>.</summary>
internal sealed class Condition : IContentValue<Condition>
{
    private const string EndWord = "end";

    private readonly Term[] terms;

    private Condition(params Term[] terms) => this.terms = terms;

    /// <summary>Holds once the clip has reached its end, or the end of its first lap.</summary>
    public static Condition End { get; } = new(new Term(EndWord, "!=", 0));

    public static Condition Read(ContentValue value) =>
        new([.. value.Text.Split(" and ").Select(term => ReadTerm(term, value))]);

    public bool Holds(Parameters parameters, bool hasEnded)
    {
        foreach (var term in terms)
        {
            if (!term.Holds(term.Name == EndWord ? (hasEnded ? 1 : 0) : parameters[term.Name]))
                return false;
        }
        return true;
    }

    /// <summary>Uses up the triggers that made it hold, and says whether there were any.</summary>
    public bool UseTriggers(Parameters parameters)
    {
        var any = false;
        // Calls Use for each term even after one has succeeded; a short-circuiting test would
        // leave the later triggers set.
        foreach (var term in terms)
            any |= parameters.Use(term.Name);
        return any;
    }

    /// <summary>
    /// Words are parted by spaces: "Side == -1" gives three, while "Side==-1" is one word that is
    /// no name, and throws. Empty text throws too, so a condition that was read has at least one
    /// term.
    /// </summary>
    private static Term ReadTerm(string text, ContentValue value) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] when IsName(name) => new(name, "!=", 0),
            ["not", var name] when IsName(name) => new(name, "==", 0),
            [var name, ("==" or "!=" or "<" or ">") and var comparison, var number] when IsName(name) => new(
                name,
                comparison,
                value.WithText(number).As<float>()
            ),
            _ => throw value.Error($"expected a condition such as 'Fire', 'not Open' or 'Side == 1', not '{text}'"),
        };

    private static bool IsName(string word) => word.All(letter => char.IsLetterOrDigit(letter) || letter == '_');

    private readonly record struct Term(string Name, string Comparison, float Number)
    {
        /// <summary>
        /// The last case is "&gt;", the only other comparison that ReadTerm lets through.
        /// </summary>
        public bool Holds(float value) =>
            Comparison switch
            {
                "!=" => value != Number,
                "==" => value == Number,
                "<" => value < Number,
                _ => value > Number,
            };
    }
}
