namespace Duskrider.Platform.Services;

/// <summary>
/// The game's saved progress: int and float values by case-sensitive key. A key holds one kind at a time;
/// reading it as the other kind gives the default. Reads never write.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);
}
