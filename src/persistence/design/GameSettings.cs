namespace Brindlecot;

/// <summary>The app framework's settings, of which this game has none.</summary>
public sealed class GameSettings : DataAsset;
