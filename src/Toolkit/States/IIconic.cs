namespace Toolkit;

/// <summary>Objects with an icon address an icon gear can drive.</summary>
public interface IIconic { string? Icon { get; set; } }
