namespace Utils.Extensions;

public static class CollectionExtensions
{
    /// <summary>
    /// A uniformly chosen element, or the default of T for an empty list.
    /// <paramref name="rangeExclusive"/> draws an integer from [min, max).
    /// </summary>
    public static T? Random<T>(this IList<T> list, Func<int, int, int> rangeExclusive)
    {
        if (list.Count == 0)
        {
            return default;
        }

        return list[rangeExclusive(0, list.Count)];
    }

    /// <summary>Fisher–Yates shuffle in place, with a new time-seeded generator.</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(new System.Random());

    /// <summary>Fisher–Yates shuffle in place with <paramref name="random"/>; callers that shuffle every frame keep one generator.</summary>
    public static void Shuffle<T>(this IList<T> list, System.Random random)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }
}
