namespace Quillbex.UI;

/// <summary>A title that is made of several images.</summary>
public sealed class MultiImageTitle : Component
{
    const float ImageSeconds = 0.3f, GroupSeconds = 0.5f;

    public List<Image> loseTitle = [];

    OpacityGroup _canvasGroup => Object.Get<OpacityGroup>() ?? Object.Add<OpacityGroup>();

    /// <summary>The sequence is empty, so that whoever appends it does not wait for the fades.</summary>
    public Sequence ShowTitle() => FadeImages(1);

    /// <inheritdoc cref="ShowTitle"/>
    public Sequence FadeOneTitle() => FadeImages(0);

    public Motion FadeTitle() => _canvasGroup.FadeTo(0, GroupSeconds);

    Sequence FadeImages(float alpha)
    {
        loseTitle.ForEach(image => image.FadeTo(alpha, ImageSeconds));
        return this.Sequence();
    }
}

/// <summary>Marks an object whose hit area has been given extra <see cref="HitArea.Reach"/>. It does nothing itself.</summary>
public sealed class RaycastPaddingHelper : Component;
