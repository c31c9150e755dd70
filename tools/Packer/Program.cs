/*
 * Chooses a command by the shape of the arguments and turns its outcome into an exit code: 0 for
 * success, 1 for a faulty source or file trouble, 2 for a command line that fits neither command.
 * Faults go to the error stream.
 */
using Packer;

try
{
    switch (args)
    {
        case ["pack", var content, var output, var cache]:
            return new ContentPacker(content, output, new BakeCache(cache)).Run() ? 0 : 1;

        // A cell that is not a positive whole number falls through to the usage text.
        case ["sheet", var png, var cell, var background, .. var sources] when int.TryParse(cell, out int size) && size > 0:
            ContactSheet.Write(png, size, background, sources);
            return 0;

        default:
            Console.Error.WriteLine("""
                Packer pack CONTENT OUTPUT CACHE            bakes the sources that changed and writes the bundles
                Packer sheet PNG CELL BACKGROUND SOURCE...  draws SVG files, or folders of them, on one sheet;
                                                            CELL is in pixels, BACKGROUND a colour such as 1F7A55
                """);
            return 2;
    }
}
catch (SourceException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Packer : error : {e.Message}");
    return 1;
}
