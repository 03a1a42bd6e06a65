using System.Numerics;
using System.Text.Json;

namespace FindDiff;

/// <summary>
/// What a picture is drawn through: named textures and numbers, and a pixel function that turns
/// a source colour at a texture coordinate into the drawn colour. This engine has no GPU
/// materials, so pictures are drawn through these on the CPU.
/// </summary>
public sealed class PictureMaterial
{
    public delegate Vector4 PixelShader(PictureMaterial mat, Vector2 uv, Vector4 color);

    private readonly Dictionary<string, Engine.Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public string Name { get; init; } = "";
    /// <summary>Null draws the source colour unchanged.</summary>
    public PixelShader? Shader { get; set; }
    public bool IsDestroyed { get; private set; }

    public void SetTexture(string name, Engine.Texture? tex) => _textures[name] = tex;
    public Engine.Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public Vector4 Shade(Vector2 uv, Vector4 color) => Shader == null ? color : Shader(this, uv, color);

    /// <summary>A copy with the same textures, numbers and pixel function.</summary>
    public PictureMaterial Clone()
    {
        var m = new PictureMaterial { Name = Name, Shader = Shader };
        foreach (var (k, v) in _textures) m._textures[k] = v;
        foreach (var (k, v) in _floats) m._floats[k] = v;
        return m;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _textures.Clear();
    }

    /// <summary>
    /// The material resource at <paramref name="path"/> (a JSON object of default numbers), or null
    /// when the resource is missing or is not such an object.
    /// </summary>
    public static PictureMaterial? Load(string path)
    {
        var text = Engine.Runtime.Current.Resources.LoadText(path);
        if (text == null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var m = new PictureMaterial { Name = path };
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number) m.SetFloat(p.Name, p.Value.GetSingle());
            return m;
        }
        catch (JsonException e)
        {
            GameLog.Error("@PictureMaterial " + path + " is not a material: " + e.Message);
            return null;
        }
    }
}
