namespace Lumora.Engine.Content.Binding;

/// <summary>Makes errors about unknown names helpful.</summary>
public static class Spelling
{
    private const int MostEdits = 2;

    /// <summary>"; did you mean 'x'?" when a known name is close to the given one, else nothing.</summary>
    public static string Suggest(string name, IEnumerable<string> known) =>
        known.MinBy(other => Edits(name, other)) is { } best && Edits(name, best) <= MostEdits
            ? $"; did you mean '{best}'?"
            : "";

    private static int Edits(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int j = 1; j <= b.Length; j++)
            {
                int replaced = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replaced, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[^1];
    }
}
