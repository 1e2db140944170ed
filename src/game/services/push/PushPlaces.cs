namespace Quillbex.Services;

/// <summary>The place of a second push service, which the game does not start.</summary>
public sealed class OneSignalManagerQos : Component
{
    protected override void OnCreate() => Object.KeepAcrossScenes();
}

/// <summary>The place of local notifications, of which the game sends none. It is the splash that asks for the permission.</summary>
public sealed class NotificationManager : Component
{
    const float SettleSeconds = 1;

    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnStart() => Run([Wait.Seconds(SettleSeconds)]);
}
