namespace Content.Levels;

/// <summary>Depth band of a scene object: drawn back to front, and within a band from the top of the picture down.</summary>
public enum Layer { Back, Mid, Front }
