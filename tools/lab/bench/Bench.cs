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

    /// <summary>
    /// Times frames, so it runs in each of <see cref="Bench.Shapes"/>, and compiles once: the published game is compiled ahead
    /// of time, and never stalls a frame to put in code compiled a second time, as the workbench does.
    /// </summary>
    public bool DrawsFrames { get; init; }

    public bool IsCompiledOnce => CompilesOnce || DrawsFrames;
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

    /// <summary>A phone, a tall phone, and a desktop window of a 1440-line screen.</summary>
    public static readonly Viewport[] Shapes = [new(1080, 1920), new(1080, 2340), new(2560, 1440)];

    /// <summary>The window that the section that is running draws in.</summary>
    public static Viewport Shape { get; private set; } = Shapes[0];

    /// <summary>The longest that a frame of an animation other than a drag may take, p99, in the window that is running.</summary>
    public static double AnimationLimit => Shape.Width > Shape.Height ? 8 : 6;

    /// <summary>The same for a frame of a drag.</summary>
    public const double DragLimit = 5;

    public static Command Command()
    {
        var section = new Argument<string?>("section") { Description = "Run this section alone", Arity = ArgumentArity.ZeroOrOne };
        var shape = new Option<Viewport?>("--shape")
        {
            Description = "Times frames in a window of this size alone, such as 1080x1920; by default in each of "
                + string.Join(", ", Shapes.Select(Name)),
            CustomParser = given => Drive.ParseSize(given.Tokens[0].Value) ?? Refuse(given),
        };
        var command = new Command("bench", "Measures frame time, start, memory, sound, allocation, board making and saving") { section, shape };
        command.SetAction(given =>
        {
            var shapes = given.GetValue(shape) is { } one ? [one] : Shapes;
            return given.GetValue(section) is { } name ? RunOne(name, shapes) : RunAll(shapes);
        });
        return command;

        static Viewport? Refuse(System.CommandLine.Parsing.ArgumentResult given)
        {
            given.AddError("--shape takes a size such as 1080x1920.");
            return null;
        }
    }

    static string Name(Viewport shape) => $"{shape.Width}x{shape.Height}";

    static IEnumerable<MethodInfo> Sections() => typeof(Bench).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(BenchmarkAttribute)))
        .OrderBy(method => method.Name);

    static BenchmarkAttribute Marks(MethodInfo section) => section.GetCustomAttribute<BenchmarkAttribute>()!;

    static int RunAll(Viewport[] shapes)
    {
        Console.WriteLine($"{"",-64}{"measured",10}{"",7}{"at most",8}");
        var failed = 0;
        foreach (var section in Sections().Where(section => !Marks(section).DrawsFrames))
            failed |= RunApart(section, null);
        foreach (var shape in shapes)
        {
            Console.WriteLine($"\nFrames at {shape.Width} x {shape.Height}");
            foreach (var section in Sections().Where(section => Marks(section).DrawsFrames))
                failed |= RunApart(section, shape);
        }
        return failed == 0 ? 0 : 1;
    }

    static int RunApart(MethodInfo section, Viewport? shape)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["bench", section.Name, .. shape is { } one ? ["--shape", Name(one)] : Array.Empty<string>()]);
        if (Marks(section).IsCompiledOnce)
            start.Environment[RecompilingVariable] = "0";
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    static int RunOne(string name, Viewport[] shapes)
    {
        if (Sections().FirstOrDefault(section => section.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is not { } found)
        {
            Console.Error.WriteLine($"No such section. There are: {string.Join(", ", Sections().Select(section => section.Name))}.");
            return 2;
        }
        if (Marks(found).DrawsFrames && shapes.Length > 1)
            return shapes.Aggregate(0, (failed, shape) => failed | RunApart(found, shape));
        if (Marks(found).IsCompiledOnce && Environment.GetEnvironmentVariable(RecompilingVariable) != "0")
            return RunApart(found, Marks(found).DrawsFrames ? shapes[0] : null);
        Shape = shapes[0];
        foreach (var figure in (IEnumerable<Figure>)found.Invoke(null, null)!)
        {
            var verdict = figure.Value > figure.AtMost ? "  missed" : "";
            Console.WriteLine($"{figure.Name,-64}{figure.Value,10:0.00} {figure.Unit,-6}{figure.AtMost,8}{verdict}");
        }
        // The machine may be shared, and its load bears on every figure.
        Console.WriteLine($"{$"  ({found.Name}{(Marks(found).DrawsFrames ? $" at {Name(Shape)}" : "")}; load average {Load()})",-64}");
        return 0;
    }

    static string Load() => string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
}
