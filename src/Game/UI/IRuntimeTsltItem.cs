namespace UI.Common;

/// <summary>An object holding translated texts that it sets again after a language switch.</summary>
public interface IRuntimeTsltItem
{
    void UpdateTranslation();
}
