using DrivingRange.App;
using DrivingRange.App.Cli;
using DrivingRange.Platform;

WindowsConsole.AttachToParent();

Options options;
try
{
    // Finder may hand an application it starts for the first time a process serial number ("-psn_0_12345"), which
    // is not ours to read.
    options = OptionsParser.Parse(OperatingSystem.IsMacOS() ? [.. args.Where(a => !a.StartsWith("-psn_", StringComparison.Ordinal))] : args);
}
catch (OptionsException e)
{
    Stderr.Line($"DrivingRange: {e.Message} (see --help)");
    return 2;
}

if (options.Help)
{
    try
    {
        Console.Write(OptionsParser.HelpText);
    }
    catch (IOException)
    {
        return 1;
    }
    return 0;
}

if (options.Version)
{
    try
    {
        Console.WriteLine(BuildVersion.Current.FullTitle);
    }
    catch (IOException)
    {
        return 1;
    }
    return 0;
}

try
{
    if (options.ExportSave is not null || options.ImportSave is not null) return SaveCommands.Run(options, Console.Out);
    return options.Headless ? HeadlessRunner.Run(options, Console.Out) : WindowRunner.Run(options);
}
catch (DataFolderInUseException e)
{
    Stderr.Line($"DrivingRange: {e.Message}; close it first, or use another --data-dir");
    return 3;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // Typically a data folder that cannot be created.
    Stderr.Line($"DrivingRange: {e.Message}");
    return 1;
}
