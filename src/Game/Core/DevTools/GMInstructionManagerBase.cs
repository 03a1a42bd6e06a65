namespace FindDiff;

/// <summary>The base of handlers for instructions typed into the debug console; it handles none.</summary>
public class GMInstructionManagerBase
{
    public virtual bool GMInstructionHandle(string gmInstruction) => false;
}
