namespace FindDiff;

/// <summary>A full-screen window that hides while another full-screen window covers it.</summary>
public interface IOcclusionFullWin
{
    void OnOcclusUpdate(bool show);
    bool IsOnClosing();
}
