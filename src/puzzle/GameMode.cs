/*
 * Numbers the modes from -1; Journey, 4, comes after Max, 3.
 */
namespace Quillbex.Puzzle;

public enum GameMode { Tutorial = -1, Classic, Daily, Training, Max, Journey }
