/*
 * Finds every concrete IArtCommand in this assembly by reflection, so a new command needs no
 * registration, only a public parameterless constructor. The first argument then selects one
 * command, "all" of those marked PartOfAll, or the usage text. Nothing here catches exceptions, so
 * a failing command stops the ones after it.
 */
using System.Reflection;

namespace Atelier.ArtGen;

/// <summary>
/// Regenerates the game's generated art and its tables: `dotnet run --project tools/ArtGen -- all`.
/// Every command is deterministic: the same sources give the same bytes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var commands = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IArtCommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IArtCommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        // Runs before the arguments are read, so even "help" throws outside the repository.
        var context = new ArtContext { RepoRoot = FindRepoRoot() };
        var word = args.Length > 0 ? args[0] : "help";
        if (word == "all")
        {
            foreach (var c in commands.Where(c => c.PartOfAll)) Run(c, context);
            return 0;
        }
        var command = commands.FirstOrDefault(c => c.Name == word);
        if (command == null)
        {
            Console.WriteLine("usage: ArtGen all | <command>");
            foreach (var c in commands) Console.WriteLine($"  {c.Name,-16} {c.Help}");
            // Asking for help, or giving no argument, exits with 0; an unknown word exits with 2.
            return word == "help" ? 0 : 2;
        }
        Run(command, context);
        return 0;
    }

    private static void Run(IArtCommand command, ArtContext context)
    {
        Console.WriteLine($"== {command.Name}");
        command.Run(context);
    }

    internal static string FindRepoRoot()
    {
        // Climbs from the program's own folder, not the current directory, until a folder holds
        // Atelier.sln.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Atelier.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("run from inside the repository");
    }
}
