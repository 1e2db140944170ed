using Quillbex.Puzzle;

namespace Quillbex.Gameplay;

/// <summary>How an equation colours the tiles that stand in it and the cells it runs through.</summary>
public static class EquationLooks
{
    static bool IsTraining => GameController.Instance.IsConfirmResultMode();

    extension(LevelMath math)
    {
        /// <summary>Full, and right.</summary>
        public bool Holds => math.IsFullMath() && math.IsMergeValid();

        public IEnumerable<TileFill> PlacedTiles => math.LevelCells.Select(cell => cell.FillTileRef).OfType<TileFill>();

        public void SetWrongMath(bool isVisible)
        {
            foreach (var tile in math.PlacedTiles)
                tile.SetHighlightWrong(isVisible);
        }

        public void SetRightMath()
        {
            foreach (var tile in math.PlacedTiles)
                tile.SetHighlightCorrect(true);
        }

        /// <summary>Judges the equation's cells again around each placed tile.</summary>
        public void SetState()
        {
            foreach (var cell in math.LevelCells.Where(cell => cell.FillTileRef is not null))
                math.CheckState(cell);
        }

        /// <summary>Judges every cell of the equation but this one.</summary>
        public void CheckState(LevelCell? curLevelCell)
        {
            foreach (var cell in math.LevelCells.Where(cell => cell != curLevelCell && cell != math.Equal))
                math.CheckStateWrongRight(cell);
        }

        public void CheckStateWrongRight(LevelCell levelCell)
        {
            var tile = levelCell.FillTileRef as TileFill;
            var valid = math.IsMultiMath ? [] : levelCell.GetLevelValid();
            if (!IsTraining && levelCell.GetLevelInValid() is [_, ..] broken)
            {
                broken.ForEach(equation => equation.ShowVerdict());
            }
            else if (!IsTraining && levelCell.IsHasAnyFullMath())
            {
                tile?.SetHighlightCorrect(true);
                valid.ForEach(equation => equation.SetCorrectTileOnBoard());
            }
            else if (valid.Count > 0)
            {
                valid.ForEach(equation => equation.SetNormalTileOnBoard());
                tile?.SetNormalTile();
            }
        }

        /// <summary>Gives the normal background to those of its cells that lie in no equation that holds.</summary>
        public void SetNormalTileOnBoard()
        {
            foreach (var cell in CellsOf(math).Where(cell => !math.IsTileCorrect(cell)))
                cell.SetHighlightWrong(true);
        }

        public void SetCorrectTileOnBoard()
        {
            foreach (var cell in CellsOf(math))
                cell.SetHighlightCorrect(true);
        }

        public bool IsTileCorrect(TileOnBoard cell) => cell.LevelCell?.GetLevelValid().Count > 0;

        /// <summary>Colours the equation as right if it holds, and as wrong if not.</summary>
        public void ShowVerdict()
        {
            if (math.Holds)
            {
                math.SetRightMath();
                math.SetCorrectTileOnBoard();
            }
            else
            {
                math.SetWrongMath(true);
                math.SetNormalTileOnBoard();
            }
        }
    }

    extension(LevelCell cell)
    {
        public void SetResetState()
        {
            foreach (var math in cell.InLevelMath)
            {
                math.CheckState(cell);
                math.SetNormalTileOnBoard();
            }
        }

        /// <summary>Takes the marks off every tile in an equation through this cell, since it is about to change.</summary>
        public void ForgetVerdicts()
        {
            foreach (var tile in cell.InLevelMath.SelectMany(math => math.PlacedTiles))
                tile.SetNormalTile();
        }
    }

    static IEnumerable<TileOnBoard> CellsOf(LevelMath math) =>
        math.LevelCells.Select(cell => ControllerGameBoard.Ins!.GetTileOnBoard(cell.PosGrid)).OfType<TileOnBoard>();
}
