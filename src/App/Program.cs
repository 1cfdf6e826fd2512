using DrivingRange.App;
using DrivingRange.App.Cli;

Options options;
try
{
    options = OptionsParser.Parse(args);
}
catch (OptionsException e)
{
    Console.Error.WriteLine($"DrivingRange: {e.Message} (see --help)");
    return 2;
}

if (options.Help)
{
    Console.Write(OptionsParser.HelpText);
    return 0;
}

try
{
    return options.Headless ? HeadlessRunner.Run(options, Console.Out) : WindowRunner.Run(options);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // Typically a data folder that cannot be created.
    Console.Error.WriteLine($"DrivingRange: {e.Message}");
    return 1;
}
