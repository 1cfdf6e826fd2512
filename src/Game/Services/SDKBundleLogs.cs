using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>The levels of the service layer's log; lines at or above the chosen one are written.</summary>
public enum SDKBundleLogLevel
{
    ALL = 0,
    INFO = 1,
    DEBUG = 2,
    ERROR = 3,
    OFF = 4,
}

/// <summary>The version of the service integration layer.</summary>
public static class SDKBundleVersion
{
    public const int major_number = 1, minor_number = 4, patch_number = 0;
    public static string GetVersion() => $"{major_number}.{minor_number}.{patch_number}";
}

/// <summary>The service layer's lines in the game log, filtered by <see cref="Threshold"/>.</summary>
public static class SDKBundleLogs
{
    [ThreadStatic] private static SDKBundleLogLevel threshold;
    public static SDKBundleLogLevel Threshold => threshold;

    public static void SetLogLevel(SDKBundleLogLevel level) => threshold = level;

    public static void Log(string text, SDKBundleLogLevel level)
    {
        if (threshold <= level) Engine.Log.Write("SDKBundleLog : " + text);
    }

    public static void LogWarning(string text)
    {
        if (threshold <= SDKBundleLogLevel.DEBUG) Engine.Log.Write("SDKBundleLog warning : " + text);
    }

    public static void LogError(string text)
    {
        if (threshold <= SDKBundleLogLevel.ERROR) Engine.Log.Write("SDKBundleLog error : " + text);
    }

    public static void LogVersion() => Engine.Log.Write("SDK Bundle Version : " + SDKBundleVersion.GetVersion());
}
