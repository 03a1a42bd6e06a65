using Engine;

namespace FindDiff;

/// <summary>
/// Shared callback types: the argument kinds, the digit 2, then the result kind. A name without
/// the digit returns what its last word says.
/// </summary>
public static class DelegateDef
{
    public delegate void calleeVoid();
    public delegate void calleeBool2Void(bool param);
    public delegate void calleeInt2Void(int param);
    public delegate void calleeStr2Void(string? param);
    public delegate void calleeBytes2Void(byte[]? param);
    public delegate void calleeTex2Void(Texture? tex);
    public delegate void calleeAB2Void(Bundle? ab);
    public delegate void calleeStrTex2Void(string path, Texture? tex);
    public delegate void calleeStrBytes2Void(string param, byte[]? bytes);
    public delegate bool calleeInt2Bool(int param);
    public delegate int calleeInt();
    public delegate int calleeInt2Int(int param);
    public delegate string calleeInt2Str(int param);
    public delegate void calleeIntStr2Void(int param, string value);
    public delegate void calleeStrAB2Void(string path, Bundle? ab);
    public delegate byte[]? calleeBytes2Bytes(byte[]? bytes);
}
