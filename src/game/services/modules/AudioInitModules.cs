using Brindlecot;

namespace Quillbex.Services;

/// <summary>Loads the app framework's preferences, which its audio module reads.</summary>
public sealed class PrefsInitModule : InitModule
{
    public PrefsSettings prefsSettings = new();

    public override void CreateComponent(Initialiser initialiser) => prefsSettings.Init();
}

/// <summary>Starts the app framework's audio module.</summary>
public sealed class AudioControllerInitModule : InitModule
{
    public AudioSettings? audioSettings = new();
    public bool playRandomMusic = true;

    public AudioControllerInitModule() => moduleName = "Audio Controller";

    public override void CreateComponent(Initialiser initialiser) => new AudioController().Init(audioSettings, initialiser.Object);
}
