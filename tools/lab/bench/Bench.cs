using System.CommandLine;
using System.Diagnostics;
using System.Reflection;

namespace Quillbex.Lab;

/// <summary>Marks a static method that returns <see cref="Figure"/>s as a section of the benchmark.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute : Attribute
{
    /// <summary>The runtime compiles busy code a second time, which takes megabytes that the published game never spends.</summary>
    public bool CompilesOnce { get; init; }
}

/// <summary>One measured line of the table, with the most it may be if there is a limit.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? AtMost = null);

/// <summary>Timings of one piece of work done many times, in milliseconds.</summary>
internal sealed class Timings
{
    readonly List<double> _samples = [];

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);

    public static Timings Of(int times, Action<int> work)
    {
        var timings = new Timings();
        for (var i = 0; i < times; i++)
            timings.Measure(() => work(i));
        return timings;
    }

    public void Measure(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Add(double milliseconds) => _samples.Add(milliseconds);

    double Percentile(double share) => _samples.Order().ElementAt((int)Math.Ceiling(share * _samples.Count) - 1);
}

/// <summary>The <c>bench</c> verb. Each section runs in a process of its own, so none inherits another's state or heap.</summary>
internal static class Bench
{
    const string RecompilingVariable = "DOTNET_TieredCompilation";

    public static Command Command()
    {
        var section = new Argument<string?>("section") { Description = "Run this section alone", Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("bench", "Measures frame time, start, memory, allocation, board making and saving") { section };
        command.SetAction(given => given.GetValue(section) is { } name ? RunOne(name) : RunAll());
        return command;
    }

    static IEnumerable<MethodInfo> Sections() => typeof(Bench).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(BenchmarkAttribute)))
        .OrderBy(method => method.Name);

    static int RunAll()
    {
        Console.WriteLine($"{"",-64}{"measured",10}{"",7}{"at most",8}");
        var failed = 0;
        foreach (var section in Sections())
            failed |= RunApart(section);
        return failed == 0 ? 0 : 1;
    }

    static bool CompilesOnce(MethodInfo section) => section.GetCustomAttribute<BenchmarkAttribute>()!.CompilesOnce;

    static int RunApart(MethodInfo section)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["bench", section.Name]);
        if (CompilesOnce(section))
            start.Environment[RecompilingVariable] = "0";
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    static int RunOne(string name)
    {
        if (Sections().FirstOrDefault(section => section.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is not { } found)
        {
            Console.Error.WriteLine($"No such section. There are: {string.Join(", ", Sections().Select(section => section.Name))}.");
            return 2;
        }
        if (CompilesOnce(found) && Environment.GetEnvironmentVariable(RecompilingVariable) != "0")
            return RunApart(found);
        foreach (var figure in (IEnumerable<Figure>)found.Invoke(null, null)!)
        {
            var verdict = figure.Value > figure.AtMost ? "  missed" : "";
            Console.WriteLine($"{figure.Name,-64}{figure.Value,10:0.00} {figure.Unit,-6}{figure.AtMost,8}{verdict}");
        }
        return 0;
    }
}
