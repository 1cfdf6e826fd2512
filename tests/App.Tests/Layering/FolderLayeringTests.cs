using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace DrivingRange.App.Tests.Layering;

/// <summary>
/// Which folder of the sources may use which: App, then Platform, then the game, then the engine, and inside the game
/// its subsystems one way (the services at the bottom, the scene builders and the hosts at the top). The sources are
/// read with the compiler, so every use counts: a type, a member, a constant, an identifier of any case.
/// </summary>
public class FolderLayeringTests
{
    /// <summary>The folders each folder may use besides itself. A folder under these (Ui/Popups) is its parent's.</summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Engine"] = [],
        ["Game/Services"] = ["Engine"],
        ["Game/Core"] = ["Engine", "Game/Services"],
        ["Game/Ui"] = ["Engine", "Game/Services", "Game/Core"],
        ["Game/Upgrades"] = ["Engine", "Game/Services", "Game/Core", "Game/Ui"],
        ["Game/Bonuses"] = ["Engine", "Game/Services", "Game/Core", "Game/Ui", "Game/Upgrades"],
        ["Game/Range"] = ["Engine", "Game/Services", "Game/Core", "Game/Ui", "Game/Upgrades", "Game/Bonuses"],
        ["Game/City"] = ["Engine", "Game/Services", "Game/Core", "Game/Ui", "Game/Bonuses"],
        ["Game/Achievements"] = ["Engine", "Game/Services", "Game/Core", "Game/Ui", "Game/Upgrades", "Game/City"],
        ["Game/Scenes"] = ["Engine", "Game/Services", "Game/Core", "Game/Ui", "Game/Upgrades", "Game/Bonuses", "Game/Range", "Game/City", "Game/Achievements"],
        ["Game/Host"] = ["Engine", "Game/Services", "Game/Core", "Game/Ui", "Game/Upgrades", "Game/Bonuses", "Game/Range", "Game/City", "Game/Achievements",
            "Game/Scenes"],
        ["Platform"] = ["Engine", "Game"],
        ["App"] = ["Engine", "Game", "Platform"],
    };

    /// <summary>Libraries only the outer layers may use: the window's, the save's and the web's.</summary>
    private static readonly (string Assembly, string[] UsedBy)[] Libraries =
    [
        ("Raylib-cs", ["App"]),
        ("Microsoft.Data.Sqlite", ["Platform", "App"]),
    ];

    private static readonly string[] OnlyOuterTypes = ["System.Net.Http.HttpClient"];

    [Fact]
    public void Every_folder_uses_only_the_folders_below_it()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        var files = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToArray();
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), ParseOptions, f)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(ImplicitUsings, ParseOptions, "ImplicitUsings.cs"));
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create("Layering", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));

        // The check is only as good as the compiler's view: every name must resolve.
        var unresolved = compilation.GetDiagnostics().Where(d => d.Id is "CS0246" or "CS0103" or "CS0234").Take(5).ToArray();
        Assert.True(unresolved.Length == 0, "the sources did not resolve: " + string.Join("; ", unresolved.Select(d => d.ToString())));

        var problems = new ConcurrentBag<string>();
        Parallel.ForEach(trees.Where(t => t.FilePath.StartsWith(src, StringComparison.Ordinal)), tree =>
        {
            string from = FolderOf(src, tree.FilePath);
            var allowed = AllowedFor(from);
            var model = compilation.GetSemanticModel(tree);
            var seen = new HashSet<string>();
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var symbol = model.GetSymbolInfo(name).Symbol ?? model.GetTypeInfo(name).Type;
                if (symbol is null or INamespaceSymbol) continue;
                string? to = DeclaredIn(src, symbol, out string what);
                if (to is null)
                {
                    if (LibraryRefused(from, symbol) is { } library && seen.Add(library))
                        problems.Add($"{Relative(src, tree.FilePath)}: {what} of {library}, which {from} may not use");
                    continue;
                }
                if (to == from || to.StartsWith(from + "/", StringComparison.Ordinal) || allowed.Any(a => to == a || to.StartsWith(a + "/", StringComparison.Ordinal))) continue;
                if (seen.Add(to + " " + what))
                    problems.Add($"{Relative(src, tree.FilePath)}:{name.GetLocation().GetLineSpan().StartLinePosition.Line + 1}: {what} of {to}, which {from} may not use");
            }
        });
        Assert.True(problems.IsEmpty, string.Join("\n", problems.Order()));
    }

    private static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Preview);

    /// <summary>The usings every project of the game gets from the SDK.</summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>The layer a file belongs to: its project, and inside the game its subsystem's folder.</summary>
    private static string FolderOf(string src, string path)
    {
        var parts = Path.GetRelativePath(src, path).Split(Path.DirectorySeparatorChar);
        return parts[0] == "Game" && parts.Length > 2 ? "Game/" + parts[1] : parts[0];
    }

    private static string[] AllowedFor(string folder) =>
        Allowed.TryGetValue(folder, out var allowed) ? allowed : throw new InvalidOperationException($"the folder {folder} has no rule: add it to the layering");

    /// <summary>The folder that declares what a name stands for (for a member, its type), or null when it is not our source.</summary>
    private static string? DeclaredIn(string src, ISymbol symbol, out string what)
    {
        var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
        while (type?.ContainingType is { } outer) type = outer;
        what = type is null ? symbol.Name : ReferenceEquals(type, symbol) ? type.Name : type.Name + "." + symbol.Name;
        var declared = (type?.OriginalDefinition ?? symbol).Locations.FirstOrDefault(l => l.IsInSource)?.SourceTree?.FilePath;
        return declared is not null && declared.StartsWith(src, StringComparison.Ordinal) ? FolderOf(src, declared) : null;
    }

    /// <summary>The library a symbol comes from when this folder may not use it, or null.</summary>
    private static string? LibraryRefused(string from, ISymbol symbol)
    {
        var type = symbol as ITypeSymbol ?? symbol.ContainingType;
        string layer = from.Split('/')[0];
        if (type is not null && OnlyOuterTypes.Contains(type.ToDisplayString()) && layer is "Engine" or "Game") return type.ToDisplayString();
        string? assembly = symbol.ContainingAssembly?.Name;
        foreach (var (name, usedBy) in Libraries)
            if (assembly == name && !usedBy.Contains(layer)) return name;
        return null;
    }

    private static string Relative(string src, string path) => Path.GetRelativePath(src, path);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DrivingRange.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root (DrivingRange.slnx) is not above " + AppContext.BaseDirectory);
    }
}
