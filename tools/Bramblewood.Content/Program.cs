/*
 * Runs the content tool from the command line: the arguments are matched by shape, and each
 * command hands its work to one class and prints or writes the result. It exits with 0 when done,
 * 2 after printing the usage for arguments that fit no command, and 1 when anything throws, with
 * the faults on the error stream so that they don't mix with a printed table.
 */
using Bramblewood.Content;

const string Usage = """
    Usage:
      build FOLDER            builds the asset package
      table NAME              prints a table as the game gets it
      untranslated LANGUAGE   prints the English texts that a language lacks, as lines for its file
      list [PATTERN]          lists the sprites that the recipes draw
      sheet OUT.png PATTERN   draws a contact sheet; PATTERN is a regular expression for sprite or family names
    """;

try
{
    switch (args)
    {
        case ["build", var folder]:
            PackageBuilder.Build(folder);
            return 0;
        case ["table", var name]:
            Console.WriteLine(TableSet.Gather()[name]);
            return 0;
        case ["untranslated", var language]:
            foreach (var (key, english) in Languages.All.Untranslated(language))
                Console.WriteLine($"{key} = {english}");
            return 0;
        // The slice takes what follows "list" if that is at most one argument. Without one the
        // pattern is ".*", which matches all names; with two or more the usage is printed.
        case ["list", .. { Length: <= 1 } pattern]:
            foreach (var (family, sprite) in ArtCatalogue.Matching(pattern.FirstOrDefault(".*")))
                Console.WriteLine($"{family}\t{sprite.Name}");
            return 0;
        case ["sheet", var file, var pattern]:
            ContactSheet.Write(file, [.. ArtCatalogue.Matching(pattern).Select(entry => entry.Sprite)]);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception failure)
{
    foreach (var fault in ContentException.Explain(failure))
        Console.Error.WriteLine(fault);
    return 1;
}
