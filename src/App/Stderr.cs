namespace DrivingRange.App;

/// <summary>Messages for the user on standard error. A standard error that cannot be written (a full disk) is given up quietly.</summary>
public static class Stderr
{
    private static bool broken;

    public static void Line(string message)
    {
        if (broken) return;
        try
        {
            Console.Error.WriteLine(message);
        }
        catch (IOException)
        {
            broken = true;
        }
    }
}
