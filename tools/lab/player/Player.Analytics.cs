using System.Text.Json;
using Quillbex.Services;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>The analytics events so far, sent or queued, each as "dc_start location=home_screen level=Beginner".</summary>
    public List<string> Events =>
    [
        .. Records.Where(record => !NameOf(record).Contains('.')),
        .. FirebaseAnalyticsController.ListTrackingEventInQueue.Select(queued =>
            string.Join(' ', [queued.EventName, .. (queued.FireBaseParameters ?? []).Select(parameter => parameter.ToLog())])),
    ];

    public List<string> EventNames => Events.ConvertAll(NameOf);

    /// <summary>Every line of the analytics file in the same form, with the other services' notes ("attribution.start").</summary>
    public List<string> Records
    {
        get
        {
            Host.Data.FlushJournals();
            var file = Path.Combine(Host.Data.Path, "analytics.jsonl");
            return File.Exists(file) ? [.. File.ReadLines(file).Select(line => Describe(JsonElement.Parse(line)))] : [];

            static string Describe(JsonElement record) => record.GetProperty("name")
                + string.Concat(record.GetProperty("parameters").EnumerateObject().Select(item => $" {item.Name}={item.Value}"));
        }
    }

    static string NameOf(string record) => record.Split(' ')[0];
}
