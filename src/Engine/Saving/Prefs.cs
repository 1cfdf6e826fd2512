namespace DrivingRange.Engine;

/// <summary>
/// The saved state of the scene being run. Every component reads and writes through here, so the store
/// stays the truth for every saved value.
/// </summary>
public static class Prefs
{
    [ThreadStatic] private static SaveStore? cached;
    [ThreadStatic] private static int cachedScene;

    public static SaveStore Store
    {
        get
        {
            var scene = Scene.Current ?? throw new InvalidOperationException("No scene is running.");
            if (cached is null || cachedScene != scene.Id)
            {
                cached = scene.GetService<SaveStore>() ?? throw new InvalidOperationException("The scene has no save store.");
                cachedScene = scene.Id;
            }
            return cached;
        }
    }

    public static int GetInt(string key, int defaultValue) => Store.getInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.setInt(key, value);
    public static float GetFloat(string key, float defaultValue) => Store.getFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.setFloat(key, value);
    public static string GetString(string key, string defaultValue) => Store.getString(key, defaultValue);
    public static void SetString(string key, string value) => Store.setString(key, value);
}
