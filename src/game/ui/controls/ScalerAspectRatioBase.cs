namespace Quillbex.UI;

/// <summary>Marks the canvas that a template is scaled by. The screen has one shape, so there is nothing to adjust.</summary>
public class ScalerAspectRatioBase(Canvas? scaler = null) : Component
{
    public Canvas? Scaler => scaler;
}
