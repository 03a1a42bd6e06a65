namespace UI.Common;

/// <summary>A price: the component's own text, shown in <c>lblCnt</c>.</summary>
public partial class UIPriceLabel
{
    public string text
    {
        get => Text;
        set
        {
            Text = value;
            if (lblCnt != null) lblCnt.Text = value ?? "";
        }
    }
}
