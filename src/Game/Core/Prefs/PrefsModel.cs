/*
 * Holds preferences as key-value items in five arrays, so a value's type follows from the array it
 * sits in and not from a marker on the item; arrays start empty and keys start as "", so a new
 * model can be walked without null checks.
 */
namespace FindDiff;

/// <summary>The save file of <see cref="PrefsManager"/>: one array of key-value items per value type.</summary>
[Serializable]
public sealed class PrefsModel
{
    public StringItem[] StringData = [];
    public IntItem[] IntData = [];
    public UintItem[] UintData = [];
    public FloatItem[] FloatData = [];
    public BoolItem[] BoolData = [];

    [Serializable] public sealed class StringItem { public string Key = ""; public string Value = ""; }
    [Serializable] public sealed class IntItem { public string Key = ""; public int Value; }
    [Serializable] public sealed class UintItem { public string Key = ""; public uint Value; }
    [Serializable] public sealed class FloatItem { public string Key = ""; public float Value; }
    [Serializable] public sealed class BoolItem { public string Key = ""; public bool Value; }
}
