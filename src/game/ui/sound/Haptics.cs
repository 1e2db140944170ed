using Quillbex.Foundation;

namespace Quillbex.UI;

public static class Haptics
{
    extension(GameUtils)
    {
        /// <summary>One pulse. It is for the caller to mind the player's vibration setting.</summary>
        public static void Vibrate() => Device.Vibrate();
    }
}
