namespace Toolkit.Text;

/// <summary>One laid-out line: its box inside the layout and the text it shows (<see cref="Start"/>, <see cref="Length"/> index the joined span text).</summary>
public readonly record struct TextLine(float X, float Y, float Width, float Height, float Baseline, int Start, int Length);
