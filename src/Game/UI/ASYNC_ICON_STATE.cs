namespace FindDiff;

/// <summary>States of the pictures that load their texture asynchronously (the "ctrlState" pages).</summary>
public enum ASYNC_ICON_STATE
{
    NONE = 0,
    LOADING = 1,
    DONE = 2,
    MAX = 3,
}
