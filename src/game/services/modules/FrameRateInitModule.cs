/*
 * Sets the target frame rate once at start-up, from the screen's refresh rate or from the
 * configured default.
 */
namespace Quillbex.Services;

/// <summary>
/// Each value equals its rate, so a cast to int gives the number to use.
/// </summary>
public enum AllowedFrameRates { Rate30 = 30, Rate60 = 60, Rate90 = 90, Rate120 = 120 }

/// <summary>Chooses the frame rate that the game starts with.</summary>
public sealed class FrameRateInitModule : InitModule
{
    public bool setFrameRateAutomatically;
    public AllowedFrameRates defaultFrameRate = AllowedFrameRates.Rate60;
    public AllowedFrameRates batterySaveFrameRate = AllowedFrameRates.Rate30;

    public override void CreateComponent(Initialiser initialiser) =>
        App.TargetFrameRate = setFrameRateAutomatically ? Screen.RefreshRate : (int)defaultFrameRate;
}
