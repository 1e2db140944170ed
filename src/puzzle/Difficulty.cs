/*
 * Grades boards by number; hiding compares the config's integer with Beginner, 0.
 */
namespace Quillbex.Puzzle;

public enum Difficulty { None = -1, Beginner, Intermediate, Advanced, Proficient, Max }
