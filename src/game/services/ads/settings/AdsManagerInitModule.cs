namespace Quillbex.Services;

/// <summary>Hands the ads facade its settings at start-up.</summary>
public sealed class AdsManagerInitModule : InitModule
{
    public AdsData? settings;
    public Template? dummyOverlayTemplate;
    public bool loadAdOnStart = true;

    public AdsManagerInitModule() => moduleName = "Ads Manager";

    public override void CreateComponent(Initialiser initialiser) => AdsManager.Init(this, loadAdOnStart);
}
