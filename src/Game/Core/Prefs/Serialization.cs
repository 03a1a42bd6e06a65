using System.Text.Json.Serialization;

namespace FindDiff;

/// <summary>A list wrapped in an object, since the JSON utility writes objects only. Nothing uses it.</summary>
[Serializable]
public sealed class Serialization<T>
{
    public List<T> target;

    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;
}

/// <summary>
/// A dictionary written as two parallel lists. Before writing, the lists are taken from the
/// dictionary in its order; after reading, the dictionary is rebuilt from the first
/// min(keys, values) pairs. Nothing uses it.
/// </summary>
[Serializable]
public sealed class Serialization<TK, TV> : IJsonOnSerializing, IJsonOnDeserialized where TK : notnull
{
    public List<TK> keys = new();
    public List<TV> values = new();
    [JsonIgnore] public Dictionary<TK, TV> target;

    public Serialization() => target = new Dictionary<TK, TV>();

    public Serialization(Dictionary<TK, TV> target) => this.target = target;

    public void SetTarget(Dictionary<TK, TV> target) => this.target = target;

    public Dictionary<TK, TV> ToDictionary() => target;

    public void OnSerializing()
    {
        keys = new List<TK>(target.Keys);
        values = new List<TV>(target.Values);
    }

    public void OnDeserialized()
    {
        keys ??= new();
        values ??= new();
        var n = Math.Min(keys.Count, values.Count);
        target = new Dictionary<TK, TV>(n);
        // A repeated key keeps its last value rather than failing the whole read.
        for (var i = 0; i < n; i++) target[keys[i]] = values[i];
    }
}
