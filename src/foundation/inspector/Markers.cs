namespace Quillbex.Foundation;

// Types that editing tools attach themselves to. They do nothing in the game.

[AttributeUsage(AttributeTargets.Field)]
public sealed class ScreenshotResizeAttribute : Attribute;

public sealed class ExampleCode : Component;

public sealed class BuildPostProcessor;
