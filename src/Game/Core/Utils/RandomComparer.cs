using Engine;

namespace FindDiff;

/// <summary>A comparer that ignores its arguments and answers at random, for shuffling by sort.</summary>
public static class RandomComparer
{
    public static int Compare(int a, int b) => Runtime.Current.Random.NextSingle() < 0.5f ? -1 : 1;
}
