/*
 * Supplies the fixed list of tips that TipArt shows in turn on banners and full-screen cards. The
 * list is built once, when the class is initialised, and each Tip then splits its sum and steps
 * into TipEquation cells. TipArt takes its running number modulo the count, so the order here is
 * the order of display, the last entry is followed by the first, and an empty list would make that
 * division fail. A banner shows only the title and advice, while TipCardTemplate also draws the
 * sum and the steps.
 */
namespace Quillbex.Services;

/// <summary>Every tip, mixed so that neighbours are about different things.</summary>
public static class Tips
{
    /// <summary>
    /// Put exactly one space between cells, since a double space makes an empty cell. Without
    /// brackets the last cell is sought: "7 * 9 = 63" seeks cell 4, counted from 0, and "17 + [25]
    /// = 42" seeks cell 2. The last step has to arrive at the answer of the sum, as 42 - 17 = 25
    /// does, because its sought cell gets the answer's colour. Steps are laid in the order written.
    /// A long sum such as "90 - 26 - 14 = 50", with seven cells, may get smaller tiles, and its
    /// steps are never drawn larger than the sum.
    /// </summary>
    public static IReadOnlyList<Tip> All { get; } =
    [
        new("Times 9?", "Take ten times, then one lot less.", "7 * 9 = 63", "7 * 10 = 70", "70 - 7 = 63"),
        new("Adding 9?", "Add ten, then take one away.", "46 + 9 = 55", "46 + 10 = 56", "56 - 1 = 55"),
        new("Dividing by 4?", "Halve it, then halve it again.", "92 / 4 = 23", "92 / 2 = 46", "46 / 2 = 23"),
        new("A gap in a sum?", "Take what you know from the total.", "17 + [25] = 42", "42 - 17 = 25"),
        new("Times 5?", "Take ten times, then halve it.", "14 * 5 = 70", "14 * 10 = 140", "140 / 2 = 70"),
        new("Taking 9 away?", "Take ten, then give one back.", "63 - 9 = 54", "63 - 10 = 53", "53 + 1 = 54"),
        new("Plus and times?", "Multiply first, add afterwards.", "4 + 3 * 5 = 19", "3 * 5 = 15", "4 + 15 = 19"),
        new("Dividing by 5?", "Double it, then divide by ten.", "85 / 5 = 17", "85 * 2 = 170", "170 / 10 = 17"),
        new("Adding neighbours?", "Double the smaller, then add one.", "35 + 36 = 71", "35 * 2 = 70", "70 + 1 = 71"),
        new("Times 4?", "Double it, then double it again.", "17 * 4 = 68", "17 * 2 = 34", "34 * 2 = 68"),
        new("A small difference?", "Count up from the smaller number.", "83 - 76 = 7", "76 + [4] = 80", "80 + [3] = 83", "4 + 3 = 7"),
        new("A missing factor?", "Divide by the one you know.", "8 * [12] = 96", "96 / 8 = 12"),
        new("Times 11?", "Take ten times, then one lot more.", "13 * 11 = 143", "13 * 10 = 130", "130 + 13 = 143"),
        new("A big sum?", "Add the tens, then the ones.", "47 + 36 = 83", "40 + 30 = 70", "7 + 6 = 13", "70 + 13 = 83"),
        new("Dividing by 6?", "Halve it, then divide by three.", "84 / 6 = 14", "84 / 2 = 42", "42 / 3 = 14"),
        new("Minus and divide?", "Divide first, subtract afterwards.", "20 - 12 / 4 = 17", "12 / 4 = 3", "20 - 3 = 17"),
        new("Times 8?", "Double it three times over.", "13 * 8 = 104", "13 * 2 = 26", "26 * 2 = 52", "52 * 2 = 104"),
        new("Taking 29 away?", "Take thirty, then give one back.", "74 - 29 = 45", "74 - 30 = 44", "44 + 1 = 45"),
        new("Three to add?", "Start with a pair that ends in zero.", "13 + 28 + 7 = 48", "13 + 7 = 20", "20 + 28 = 48"),
        new("Times 15?", "Take ten times, then add half of that.", "8 * 15 = 120", "8 * 10 = 80", "80 / 2 = 40", "80 + 40 = 120"),
        new("A gap before a minus?", "Add the other two numbers.", "[61] - 24 = 37", "37 + 24 = 61"),
        new("Dividing by 8?", "Halve it three times over.", "136 / 8 = 17", "136 / 2 = 68", "68 / 2 = 34", "34 / 2 = 17"),
        new("Crossing a ten?", "Fill up the ten, then add the rest.", "58 + 7 = 65", "58 + [2] = 60", "7 - 2 = 5", "60 + 5 = 65"),
        new("Times 12?", "Take ten times, then two lots more.", "7 * 12 = 84", "7 * 10 = 70", "7 * 2 = 14", "70 + 14 = 84"),
        new("Taking from 100?", "Take the tens, then the ones.", "100 - 37 = 63", "100 - 30 = 70", "70 - 7 = 63"),
        new("Times, then divide?", "Dividing first can keep it small.", "18 * 7 / 9 = 14", "18 / 9 = 2", "2 * 7 = 14"),
        new("An even factor?", "Halve it, and double the other one.", "4 * 35 = 140", "4 / 2 = 2", "35 * 2 = 70", "2 * 70 = 140"),
        new("A gap after a minus?", "Take the result from the start.", "72 - [27] = 45", "72 - 45 = 27"),
        new("Adding 38?", "Add forty, then take two away.", "55 + 38 = 93", "55 + 40 = 95", "95 - 2 = 93"),
        new("A big division?", "Split it into two easy pieces.", "91 / 7 = 13", "70 / 7 = 10", "21 / 7 = 3", "10 + 3 = 13"),
        new("Times 25?", "Take a quarter, then times a hundred.", "12 * 25 = 300", "12 / 4 = 3", "3 * 100 = 300"),
        new("Two to take away?", "Add them up and take them in one go.", "90 - 26 - 14 = 50", "26 + 14 = 40", "90 - 40 = 50"),
        new("What was divided?", "Multiply the other two numbers.", "[78] / 6 = 13", "13 * 6 = 78"),
        new("Times 6?", "Take five times, then one lot more.", "14 * 6 = 84", "14 * 5 = 70", "70 + 14 = 84"),
        new("An awkward minus?", "Move both up by the same amount.", "62 - 38 = 24", "62 + 2 = 64", "38 + 2 = 40", "64 - 40 = 24"),
        new("Three to multiply?", "Start with a pair that makes ten.", "5 * 13 * 2 = 130", "5 * 2 = 10", "10 * 13 = 130"),
        new("Factors two apart?", "Square the middle number, less one.", "11 * 13 = 143", "12 * 12 = 144", "144 - 1 = 143"),
        new("A missing divisor?", "Divide the start by the result.", "108 / [12] = 9", "108 / 9 = 12"),
        new("Times 19?", "Take twenty times, then one lot less.", "6 * 19 = 114", "6 * 20 = 120", "120 - 6 = 114"),
        new("A big product?", "Do the tens, then the ones.", "23 * 6 = 138", "20 * 6 = 120", "3 * 6 = 18", "120 + 18 = 138"),
    ];
}
