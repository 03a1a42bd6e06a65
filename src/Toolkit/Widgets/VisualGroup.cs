namespace Toolkit;

/// <summary>A group: a plain container used to move, hide or fade several objects together; never takes touches itself.</summary>
public class VisualGroup : Panel
{
    public VisualGroup() { Opaque = false; }
}
