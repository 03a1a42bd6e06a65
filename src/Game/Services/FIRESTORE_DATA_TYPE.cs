namespace FindDiff;

/// <summary>String save values that the document store replaces with its special values.</summary>
public enum FIRESTORE_DATA_TYPE
{
    FSDT_INCREMENT = 0,
    FSDT_SERVERTIME = 1,
}
