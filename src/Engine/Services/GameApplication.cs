namespace DrivingRange.Engine;

/// <summary>What the running application offers the scene: quitting, loading the scene anew, time since launch.</summary>
public interface IGameApplication
{
    /// <summary>Asks the application to quit after the current frame.</summary>
    void RequestQuit();
    /// <summary>Asks for the scene to be built again after the current frame.</summary>
    void RequestReload();
    /// <summary>
    /// Asks for the scene to be built again after the current frame, running <paramref name="betweenScenes"/> once the
    /// old scene has run its last frame and before the new one is built: the moment to change saved values under the
    /// whole scene (nothing of the old scene runs after it, and the new one reads the values as changed).
    /// </summary>
    void RequestReload(Action betweenScenes);
    /// <summary>Asks for the scene with this build index to replace the current one after the current frame.</summary>
    void LoadScene(int buildIndex);
    /// <summary>Simulated seconds since the application was launched (it goes on across scene reloads).</summary>
    double SecondsSinceLaunch { get; }
}
