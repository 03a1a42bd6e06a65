namespace FindDiff;

/// <summary>Device makers whose screen cut-outs need their own handling.</summary>
public enum ManufacturerType
{
    NONE = 0,
    HUAWEI = 1,
    XIAOMI = 2,
    OPPO = 3,
    VIVO = 4,
    SAMSUNG = 5,
    APPLE = 6,
}
