// A stand-in game process for the save tests: opens the save given on the command line, writes a few values,
// flushes, says so, and then waits to be killed without ever closing the store.
using DrivingRange.Platform.Save;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveProbe <save file>");
    return 2;
}

var store = SqliteSaveStore.Open(args[0], line => Console.Error.WriteLine(line));
store.setInt("level", 7);
store.setFloat("coins0", 1234.5f);
store.setString("Polish_1", "remote");
if (!store.Flush())
{
    Console.Error.WriteLine("flush failed");
    return 1;
}
// Written after the flush and never flushed: it must not be needed for the flushed values to survive.
store.setInt("unflushed", 1);
Console.WriteLine("flushed");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
