using System.Text.Json;
using System.Text.Json.Serialization;

namespace Toolkit;

// The package description, shared by the package compiler (which reads the authored files) and
// the runtime (which reads the compiled "<Name>_fui" asset). Authored and compiled forms are the
// same shapes; the compiler fills in sprite regions and atlas pages.

/// <summary>A whole package: its id, name, sprites and components.</summary>
public sealed class PackDoc
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    /// <summary>Sprites by name (authored in package.json, placed in atlases by the compiler).</summary>
    public Dictionary<string, SpriteDoc> Sprites { get; set; } = new(StringComparer.Ordinal);
    public List<ComponentDoc> Components { get; set; } = new();
    /// <summary>Atlas page entry names inside the bundle ("atlas0.png").</summary>
    public List<string> Atlases { get; set; } = new();
    /// <summary>Movie clips by name: frames are sprite names.</summary>
    public Dictionary<string, MovieDoc> Movies { get; set; } = new(StringComparer.Ordinal);

    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = false,
        // Descriptions are read while the first screen is waiting: metadata made at build time
        // saves working it out by reflection at start-up. Other types still go by reflection.
        TypeInfoResolver = System.Text.Json.Serialization.Metadata.JsonTypeInfoResolver.Combine(PackJsonMetadata.Default, new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver()),
    };
}

/// <summary>Build-time serialisation metadata of the package description.</summary>
[JsonSerializable(typeof(PackDoc))]
[JsonSerializable(typeof(ComponentDoc))]
internal sealed partial class PackJsonMetadata : JsonSerializerContext;

public sealed class SpriteDoc
{
    public string? Id { get; set; }
    /// <summary>"art:name" for generated art or a PNG file name beside the description.</summary>
    public string? Source { get; set; }
    /// <summary>Size in UI units (art is drawn at that size times the resolution).</summary>
    public float W { get; set; }
    public float H { get; set; }
    public Dictionary<string, string>? Args { get; set; }
    /// <summary>Nine-slice insets in UI units: left, top, right, bottom.</summary>
    public float[]? Grid { get; set; }
    /// <summary>Texels per UI unit.</summary>
    public float Resolution { get; set; }
    // Filled by the compiler:
    public int Atlas { get; set; }
    public int[]? Rect { get; set; }
}

public sealed class MovieDoc
{
    public string? Id { get; set; }
    public List<string> Frames { get; set; } = new();
    public float Interval { get; set; } = 1f / 12f;
}

public sealed class ComponentDoc
{
    public string? Id { get; set; }
    public string Name { get; set; } = "";
    /// <summary>"component", "button" or "label".</summary>
    public string Kind { get; set; } = "component";
    public float W { get; set; }
    public float H { get; set; }
    public bool Opaque { get; set; }
    /// <summary>"visible", "hidden" or "scroll".</summary>
    public string? Overflow { get; set; }
    public ScrollDoc? Scroll { get; set; }
    /// <summary>Name of the child that masks the content.</summary>
    public string? Mask { get; set; }
    public bool ReversedMask { get; set; }
    public List<ControllerDoc>? Controllers { get; set; }
    public List<NodeDoc> Children { get; set; } = new();
    public List<TimelineDoc>? Transitions { get; set; }
    public ButtonDoc? Button { get; set; }
    /// <summary>False keeps the component out of the generated view classes.</summary>
    public bool? View { get; set; }
    /// <summary>The generated class derives this class instead of the kind's (another view class name).</summary>
    public string? ViewBase { get; set; }
    public string? Data { get; set; }
}

public sealed class ButtonDoc
{
    public string? Mode { get; set; }
    public float? DownScale { get; set; }
}

public sealed class ScrollDoc
{
    public string? Direction { get; set; }
    public bool? Bounce { get; set; }
    public bool? Inertia { get; set; }
    public bool? Snap { get; set; }
    public bool? Touch { get; set; }
}

public sealed class ControllerDoc
{
    public string Name { get; set; } = "";
    public List<string> Pages { get; set; } = new();
    /// <summary>Page ids (default: "0", "1", ...).</summary>
    public List<string>? Ids { get; set; }
    public int Selected { get; set; }
    /// <summary>Page name to the transition played on entering it.</summary>
    public Dictionary<string, string>? Play { get; set; }
}

/// <summary>A child of a component.</summary>
public sealed class NodeDoc
{
    /// <summary>"image", "loader", "text", "richtext", "graph", "movie", "group", "list" or "component" (a package item).</summary>
    public string Type { get; set; } = "image";
    public string? Name { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float W { get; set; }
    public float H { get; set; }
    public float[]? Pivot { get; set; }
    public float[]? Scale { get; set; }
    public float Rotation { get; set; }
    public float? Alpha { get; set; }
    public bool? Visible { get; set; }
    public bool? Touchable { get; set; }
    public string? Data { get; set; }
    public string? Group { get; set; }

    /// <summary>Sprite name (image), address (loader), item name or address (component), movie name (movie).</summary>
    public string? Src { get; set; }
    public string? Color { get; set; }

    // text
    public string? Text { get; set; }
    public float? FontSize { get; set; }
    public string? Font { get; set; }
    public string? Align { get; set; }
    public string? VAlign { get; set; }
    public bool Bold { get; set; }
    public bool Italic { get; set; }
    public bool SingleLine { get; set; }
    public string? AutoSize { get; set; }
    public float Stroke { get; set; }
    public string? StrokeColor { get; set; }
    public bool Ubb { get; set; }
    public float? LineSpacing { get; set; }
    /// <summary>The smallest scale a shrinking text may take (a package text's default is <see cref="TextElement.PackageMinShrink"/>).</summary>
    public float? MinShrink { get; set; }

    // graph
    public string? Shape { get; set; }
    public float LineSize { get; set; }
    public string? LineColor { get; set; }
    public string? FillColor { get; set; }
    public float Corner { get; set; }
    public float[]? Points { get; set; }
    public string[]? Colors { get; set; }

    // image and loader
    public string? Fill { get; set; }
    public string? FillMethod { get; set; }
    public float? FillAmount { get; set; }

    // list
    public string? DefaultItem { get; set; }
    public string? Layout { get; set; }
    public float LineGap { get; set; }
    public float ColGap { get; set; }
    public int Items { get; set; }
    public bool Virtual { get; set; }
    public string? Selection { get; set; }
    public string? Overflow { get; set; }

    // nested component overrides
    public string? Title { get; set; }
    public string? Icon { get; set; }
    /// <summary>Controller pages of a nested component: controller name to page name.</summary>
    public Dictionary<string, string>? Pages { get; set; }

    public List<GearDoc>? Gears { get; set; }
    public List<LinkDoc>? Links { get; set; }
}

public sealed class GearDoc
{
    /// <summary>"display", "xy", "size", "color", "icon" or "look".</summary>
    public string Kind { get; set; } = "display";
    public string Controller { get; set; } = "";
    /// <summary>Display gear: the page names on which the object shows.</summary>
    public List<string>? Pages { get; set; }
    /// <summary>Page name to value ("x,y", "w,h[,sx,sy]", "#RRGGBB", address, "alpha,rotation").</summary>
    public Dictionary<string, string>? Values { get; set; }
    public float Tween { get; set; }
    public string? Ease { get; set; }
}

public sealed class LinkDoc
{
    /// <summary>A sibling's name, or empty for the parent.</summary>
    public string? Target { get; set; }
    /// <summary>"width", "height", "size", "left-left", "right-right", "center-center", "top-top", "bottom-bottom", "middle-middle".</summary>
    public string Kind { get; set; } = "size";
}

public sealed class TimelineDoc
{
    public string Name { get; set; } = "";
    public List<KeyDoc> Keys { get; set; } = new();
}

public sealed class KeyDoc
{
    public float Time { get; set; }
    /// <summary>Child name; empty for the component itself.</summary>
    public string? Target { get; set; }
    /// <summary>"xy", "size", "scale", "rotation", "alpha", "visible", "color" or "hook".</summary>
    public string Prop { get; set; } = "xy";
    public float[]? Value { get; set; }
    public string? Color { get; set; }
    public bool Tween { get; set; }
    public string? Ease { get; set; }
    public string? Label { get; set; }
}
