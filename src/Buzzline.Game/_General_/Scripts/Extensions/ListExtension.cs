using Buzzline.Engine;

namespace ListExtension;

/// <summary>Operations on any indexable list; the random ones draw from the shared generator.</summary>
public static class ListExtension
{
    /// <summary>The last element; the list must not be empty.</summary>
    public static T GetLast<T>(this IList<T> list) => list[list.Count - 1];

    /// <summary>Index of the last element; -1 for an empty list.</summary>
    public static int GetLastIndex<T>(this IList<T> list) => list.Count - 1;

    /// <summary>An element at a uniform random index; the list must not be empty.</summary>
    public static T GetRandom<T>(this IList<T> list) => list[list.GetRandomIndex()];

    /// <summary>A uniform random index in [0, count); no valid index for an empty list.</summary>
    public static int GetRandomIndex<T>(this IList<T> list) => SharedRandom.Range(0, list.Count);

    /// <summary>Fisher-Yates from the back, in place: one draw per element after the first.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        if (n < 2)
        {
            return;
        }
        for (int i = n - 1; i > 0; i--)
        {
            int j = SharedRandom.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
