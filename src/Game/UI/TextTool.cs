/*
 * Builds colour tags around a text by plain formatting, inserting the text and colours just as
 * they are given.
 */
using System.Globalization;

namespace FindDiff;

/// <summary>Colour markup for rich text.</summary>
public static class TextTool
{
    /// <summary>
    /// The text "Hi" with "#FF0000" gives "[color=#FF0000]Hi[/color]".
    /// </summary>
    public static string FormatUbbColorText(string text, string color) =>
        string.Format(CultureInfo.InvariantCulture, "[color={1}]{0}[/color]", text, color);

    /// <summary>
    /// Repeats the pair to fill four places: colours a and b give "[color=a,b,a,b]".
    /// </summary>
    public static string FormatUbbGradientText(string text, string color1, string color2) =>
        FormatUbbGradientText(text, color1, color2, color1, color2);

    public static string FormatUbbGradientText(string text, string color1, string color2, string color3, string color4) =>
        string.Format(CultureInfo.InvariantCulture, "[color={1},{2},{3},{4}]{0}[/color]", text, color1, color2, color3, color4);
}
