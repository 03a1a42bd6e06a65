namespace FindDiff;

/// <summary>Marks a window that takes part in the open-priority rule.</summary>
public interface IWinPriority
{
}
