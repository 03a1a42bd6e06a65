/*
 * Tells a home's view how to draw a piece: HomeControl sends SHOW for a bought one, PREVIEW for
 * one being tried and HIDE when the preview ends.
 */
namespace FindDiff;

public enum FurnitureShowState
{
    SHOW = 0,
    PREVIEW = 1,
    HIDE = 2,
}
