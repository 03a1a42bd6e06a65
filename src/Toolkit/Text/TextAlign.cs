/*
 * Names where each line sits within the layout box's width.
 */
namespace Toolkit.Text;

public enum TextAlign { Left, Center, Right }
