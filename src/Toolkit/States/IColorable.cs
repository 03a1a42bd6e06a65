namespace Toolkit;

/// <summary>Objects with a tint a colour gear can drive.</summary>
public interface IColorable { uint Color { get; set; } }
