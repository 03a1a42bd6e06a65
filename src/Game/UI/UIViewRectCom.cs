using System.Numerics;
using Toolkit;

namespace UI.Common;

/// <summary>Marks a view's rectangle by two corner graphs.</summary>
public partial class UIViewRectCom
{
    /// <summary>The global rectangle spanned by the two markers.</summary>
    public RectF rectViewPort
    {
        get
        {
            var lt = gpLT?.LocalToGlobal(Vector2.Zero) ?? LocalToGlobal(Vector2.Zero);
            var rb = gpRB?.LocalToGlobal(Vector2.Zero) ?? LocalToGlobal(Size);
            var min = Vector2.Min(lt, rb);
            var max = Vector2.Max(lt, rb);
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }
}
