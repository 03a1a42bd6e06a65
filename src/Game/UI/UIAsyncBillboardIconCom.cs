namespace UI.Common;

/// <summary>An empty picture widget: no package item, so the Common binder does not bind it, and nothing uses it.</summary>
public class UIAsyncBillboardIconCom : Toolkit.Panel
{
}
