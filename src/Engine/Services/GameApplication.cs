namespace DrivingRange.Engine;

/// <summary>What the running application offers the scene: quitting, loading the scene anew, time since launch.</summary>
public interface IGameApplication
{
    /// <summary>Asks the application to quit after the current frame.</summary>
    void RequestQuit();
    /// <summary>Asks for the scene to be built again after the current frame.</summary>
    void RequestReload();
    /// <summary>Asks for the scene with this build index to replace the current one after the current frame.</summary>
    void LoadScene(int buildIndex);
    /// <summary>Simulated seconds since the application was launched (it goes on across scene reloads).</summary>
    double SecondsSinceLaunch { get; }
}
