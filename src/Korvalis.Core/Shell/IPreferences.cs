namespace Korvalis.Core.Shell;

/// <summary>
/// The preferences store: whole numbers, decimals and texts under text keys. A read of an absent key
/// (or of a key holding another kind of value) gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
}
