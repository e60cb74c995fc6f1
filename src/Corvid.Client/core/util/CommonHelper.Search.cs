public static partial class CommonHelper
{
    /// <summary>Scores how well a text matches a keyword, character by character; 0 is no match.</summary>
    public static int QuickFuzzyString_Impl(string keyword, string compareValue)
    {
        int score = 0;
        for (int index = 0; index < keyword.Length; index++)
        {
            char wanted = keyword[index];
            // Null past the end of the text, where a character can only score by occurring
            // elsewhere in it.
            char? opposite = index < compareValue.Length ? compareValue[index] : null;
            // A blank scores nothing but keeps its place, so later characters are still compared
            // at their own index. An empty or all-blank keyword scores 0.
            if (wanted is ' ' or '\u3000')
                continue;

            if (opposite == wanted)
                score += 100;
            else if (opposite is not null && (opposite == '\0' || wanted == '\0'))
                score += 60;
            else if (compareValue.Contains(wanted))
                score += 40;
        }
        // Character scores are multiples of 20, so the length bonus of at most 10 only ranks equal
        // matches: "ab" gives "abc" 200 + 9 = 209 and "ba" 40 + 40 + 10 = 90. Zero gets no bonus,
        // since callers take any positive score as a match.
        return score == 0 ? 0 : score + Math.Max(10 - Math.Abs(keyword.Length - compareValue.Length), 0);
    }

    /// <summary>The candidates, best first. Without culling, <paramref name="input"/> itself is put in that order too.</summary>
    public static string[] QuickSearchFuzzyStrings(string keyword, List<string> input, bool cullNotMatch)
    {
        List<SortableString> scored =
        [
            .. input
                .Select(text => new SortableString(text, QuickFuzzyString_Impl(keyword, text)))
                .Where(each => !cullNotMatch || each.score > 0),
        ];
        scored.Sort(CompareSortableString);
        string[] sorted = [.. scored.Select(each => each.content)];
        if (!cullNotMatch)
        {
            // The results are already copied into their own array, so clearing the list loses
            // nothing.
            input.Clear();
            input.AddRange(sorted);
        }
        return sorted;
    }

    /// <summary>The places of the candidates that match, best first.</summary>
    public static int[] QuickSearchFuzzyStrings(string keyword, string[] input) => RankPlaces(keyword, input);

    /// <inheritdoc cref="QuickSearchFuzzyStrings(string, string[])"/>
    public static int[] QuickSearchFuzzyStrings(string keyword, List<string> input) => RankPlaces(keyword, input);

    private static int[] RankPlaces(string keyword, IEnumerable<string> input)
    {
        // Places are numbered before the filter, so they index the caller's input.
        List<SortableIndex> scored =
        [
            .. input
                .Select((text, index) => new SortableIndex(index, QuickFuzzyString_Impl(keyword, text)))
                .Where(each => each.score > 0),
        ];
        scored.Sort(CompareSortableIndex);
        return [.. scored.Select(each => each.index)];
    }

    /// <summary>
    /// Equal scores fall in descending ordinal order, "b" before "a".
    /// </summary>
    public static int CompareSortableString(SortableString s, SortableString d) =>
        s.score != d.score ? d.score - s.score : string.CompareOrdinal(d.content, s.content);

    /// <summary>
    /// Sort is unstable; comparing places keeps equal scores in input order.
    /// </summary>
    public static int CompareSortableIndex(SortableIndex s, SortableIndex d) =>
        s.score != d.score ? d.score - s.score : s.index - d.index;

    public readonly record struct SortableString(string content, int score);

    public readonly record struct SortableIndex(int index, int score);
}
