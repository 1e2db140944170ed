using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quillbex.Platform;

/// <summary>A named value of an event: a <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</summary>
public readonly record struct EventParameter
{
    public const string StandardValue = "value", StandardCurrency = "currency", StandardSuccess = "success";

    public EventParameter(string name, long value) => (Name, Value) = (name, value);

    public EventParameter(string name, double value) => (Name, Value) = (name, value);

    public EventParameter(string name, string? value) => (Name, Value) = (name, value ?? "");

    public string Name { get; }
    public object Value { get; }
}

public interface IAnalytics
{
    bool IsCollecting { get; set; }

    /// <summary>Whether all that the service needs is there. The task may end on any thread.</summary>
    Task<bool> CheckDependencies();

    /// <summary>What tells this installation from others. The task may end on any thread.</summary>
    Task<string> GetInstanceId();

    void LogEvent(string name, params IEnumerable<EventParameter> parameters);
}

/// <summary>Analytics that go to the data folder, one line of JSON an event, and nowhere else.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    const string InstanceIdKey = "analytics_instance_id";
    const int InstanceIdLength = 32;

    public bool IsCollecting { get; set; } = true;

    public Task<bool> CheckDependencies() => Task.FromResult(true);

    public Task<string> GetInstanceId()
    {
        if (Preferences.GetString(InstanceIdKey) == "")
        {
            var random = Engine.Host.IsRepeatable ? new Random(Clock.UtcNow.GetHashCode()) : Random.Shared;
            Preferences.SetString(InstanceIdKey, random.GetHexString(InstanceIdLength, lowercase: true));
        }
        return Task.FromResult(Preferences.GetString(InstanceIdKey));
    }

    public void LogEvent(string name, params IEnumerable<EventParameter> parameters)
    {
        if (!IsCollecting)
            return;
        Record(name, parameters);
        // With the log off, events are the best account of what led up to a crash.
        Sdk.Crashes.AddBreadcrumb($"event {name}");
    }

    /// <summary>Writes one line, unless the player has said no. The other services note their calls so, as "service.call".</summary>
    internal static void Record(string name, params IEnumerable<EventParameter> parameters)
    {
        if (Sdk.Consent.IsRefused)
            return;
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Engine.Host.Time.GetLocalNow());
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
                Write(json, parameter);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        Engine.Host.Data.Events.Append(Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    static void Write(Utf8JsonWriter json, EventParameter parameter)
    {
        if (parameter.Value is long whole)
            json.WriteNumber(parameter.Name, whole);
        else if (parameter.Value is double number && double.IsFinite(number))
            json.WriteNumber(parameter.Name, number);
        else
            json.WriteString(parameter.Name, parameter.Value.ToString());
    }
}
