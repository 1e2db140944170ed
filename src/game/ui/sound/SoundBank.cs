/*
 * Pairs each sound name of SoundManager with a score, a short list of strikes on the instruments.
 * Score wraps that list in a delegate and hands it to an AudioClip, which gets its samples by
 * having Synth render the strikes. The finished array is what SoundManager.sounds starts with, and
 * its Find takes the first entry of a name. A new sound therefore needs a name constant and a
 * Score entry here.
 */
using static Quillbex.UI.Instrument;
using static Quillbex.UI.SoundManager;

namespace Quillbex.UI;

/// <summary>The score of every sound. Good news rises and bad news falls; what is heard most often is shortest and softest.</summary>
internal static class SoundBank
{
    /// <summary>
    /// Shares of the common loudness that Synth.Render aims for. Soft asks for 0.65 * 0.17, about
    /// 0.11, unless the limit on the peak allows only a smaller gain.
    /// </summary>
    const float Soft = 0.65f, Medium = 0.8f, Full = 1;

    /// <summary>
    /// Block[2, 0.028f, 0.35f] is step 2, struck 0.028 seconds in with force 0.35; left out, these
    /// are 0 and 1. Five steps make an octave, so -5 lies one octave below 0. Force only balances
    /// the strikes within one sound, since Render scales the whole to its level afterwards: to make
    /// a sound louder, change the level.
    /// </summary>
    public static Sound[] Sounds { get; } =
    [
        // Hands on wood
        Score(SOUND_BUTTON_CLICK, Soft, () => [Block[3]]),
        Score(SOUND_TILE_DROPPED, Medium, () => [Plank[-3], Block[2, 0.028f, 0.35f]]),
        Score(SOUND_CHANGE_TAB, Soft, () => [Block[0, 0, 0.6f], Block[4, 0.055f]]),
        Score(SOUND_TOGGLE, Soft, () => [Block[1, 0, 0.6f], Marimba[5, 0.07f]]),
        Score(SOUND_TOGGLE_VIBRATION, Soft, () => [.. Plank.Run([-7, -7, -7, -7, -7], 0.034f)]),
        Score(SOUND_UNDO, Soft, () => [Damped[3], Damped[1, 0.06f, 0.8f], Block[-1, 0.12f, 0.6f]]),
        Score(SOUND_SORT, Soft, () => [.. Block.Run([-2, 0, -1, 1, 2, 3, 4], 0.04f), Damped[5, 0.29f]]),
        Score(SOUND_SUBMIT, Medium, () => [.. Plank.Run([-5, -5], 0.1f), Marimba[3, 0.2f]]),

        // Pop-ups
        Score(SOUND_POPUP_SHOW, Full, () => [Damped[-2, 0, 0.7f], Marimba[1, 0.07f]]),
        Score(SOUND_SETTINGS_POP_UP, Full, () => [.. Block.Run([0, 1], 0.045f, force: 0.6f), Marimba[2, 0.1f]]),
        Score(SOUND_STATISTICS_POP_UP, Soft, () => [.. Damped.Run([-1, 1, 3], 0.065f)]),
        Score(SOUND_TROPHY_POPUP, Medium, () => [Marimba[-2], .. Singing.Chord([0, 3, 7], 0.13f)]),

        // The board
        Score(SOUND_LEVEL_START, Medium, () => [Plank[-5], .. Marimba.Run([-2, 0, 1], 0.09f, 0.09f, 0.7f), Marimba[3, 0.38f]]),
        Score(SOUND_HINT, Medium, () => [.. Damped.Run([4, 6, 5, 7], 0.05f, force: 0.6f), Singing[9, 0.21f]]),
        Score(SOUND_ADD_SCORE, Full, () => [Damped[5, 0, 0.7f], Damped[8, 0.045f]]),
        Score(SOUND_CORRECT_RESULT, Medium, () => [Marimba[2, 0, 0.8f], Marimba[5, 0.085f]]),
        Score(SOUND_LAST_MATH_CORRECT, Medium, () => [.. Marimba.Run([2, 3, 5], 0.07f, force: 0.8f), Singing[7, 0.21f]]),
        Score(SOUND_WRONG_RESULT, Medium, () => [Plank[-2], Plank[-4, 0.11f]]),
        Score(SOUND_HEART_REDUCED, Full, () => [Block[4, 0, 0.6f], Damped[-1, 0.02f], Damped[-3, 0.12f], Marimba[-6, 0.24f]]),
        Score(SOUND_HEART_RECOVERED, Full, () => [.. Plank.Run([-6, -5], 0.13f), .. Singing.Run([0, 3, 5], 0.09f, 0.28f, 0.7f)]),
        Score(SOUND_CHEAT_SUCCESSFULLY, Medium, () => [.. Block.Run([3, 3], 0.07f), .. Damped.Run([6, 9], 0.07f, 0.2f)]),

        // Endings
        Score(SOUND_WIN_NOTIFICATION, Full, () =>
            [Singing[-5, 0, 0.6f], .. Marimba.Run([0, 2, 3, 5], 0.095f), Marimba[3, 0.43f], .. Singing.Chord([0, 5, 7], 0.54f)]),
        Score(SOUND_LOSE_NOTIFICATION, Medium, () => [.. Marimba.Run([2, 1, 0], 0.19f), .. Singing.Chord([-1, -6], 0.62f)]),
        Score(SOUND_TUTORIAL_COMPLETED, Full, () =>
            [.. Marimba.Run([-2, 0, 0], 0.11f, force: 0.8f), .. Marimba.Run([1, 2], 0.11f, 0.39f),
                .. Singing.Chord([-5, 3, 5], 0.66f)]),
        Score(SOUND_MONTHLY_CHALLENGE_COMPLETED, Full, () =>
        [
            .. Damped.Run([-5, -4, -3, -2, -1, 0, 1, 2], 0.04f, force: 0.6f),
            .. Marimba.Chord([0, 3], 0.36f), .. Marimba.Chord([1, 4], 0.54f),
            .. Singing.Chord([-5, 2, 5], 0.74f), .. Marimba.Run([7, 8, 7, 8, 10], 0.055f, 0.8f, 0.45f),
        ]),
    ];

    /// <summary>
    /// The name goes to the Sound, where Find looks for it, and to the clip as well.
    /// </summary>
    static Sound Score(string name, float level, Func<Strike[]> strikes) =>
        new(name, new AudioClip(name, () => Synth.Render(strikes(), level)));
}
