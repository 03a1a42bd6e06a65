namespace FindDiff;

/// <summary>Single bits of an int. Nothing calls them.</summary>
public static class BitUtil
{
    /// <summary>Non-zero when bit <paramref name="pos"/> (taken modulo 32) is set.</summary>
    public static int GetBit(int bit, int pos) => bit & (1 << (pos & 31));

    public static int SetBit(int bits, int pos, bool value) =>
        value ? bits | (1 << (pos & 31)) : bits & ~(1 << (pos & 31));
}
