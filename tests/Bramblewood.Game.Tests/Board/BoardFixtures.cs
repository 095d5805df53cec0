using Bramblewood.Dev;

namespace Bramblewood.Tests;

/// <summary>A board to play the behaviours that every board shares on: the home island's, or an event island's.</summary>
public abstract class BoardFixture(Playthrough game) : IDisposable
{
    public Playthrough Game { get; } = game;

    /// <summary>The left end of four free cells in a row, with a free row beside it.</summary>
    public abstract Cell Row { get; }

    /// <summary>A free cell away from <see cref="Row"/>.</summary>
    public abstract Cell Far { get; }

    /// <summary>A chain of plain pieces, lowest level first.</summary>
    public abstract string[] Chain { get; }

    /// <summary>A piece of another chain.</summary>
    public abstract string Other { get; }

    public abstract BoardFixture WithPiece(string obid, Cell at);

    public BoardFixture WithRowOf(string obid, int count, Cell at)
    {
        for (var i = 0; i < count; i++)
            WithPiece(obid, at.Offset(i));
        return this;
    }

    public abstract BoardFixture PickUp(Cell cell);

    /// <summary>Presses on a cell and moves the pointer by so many pixels, without letting go.</summary>
    public abstract BoardFixture PressAndMove(Cell cell, float pixels);

    /// <summary>Whether the piece on a cell is in the player's hand.</summary>
    public abstract bool IsDragged(Cell cell);

    /// <summary>Whether the piece on a cell is the selected one.</summary>
    public abstract bool IsSelected(Cell cell);

    public abstract BoardFixture CarryTo(Cell cell);

    public BoardFixture Release()
    {
        Game.Release();
        return this;
    }

    public BoardFixture Drag(Cell from, Cell to) => PickUp(from).CarryTo(to).Release();

    public BoardFixture Settle()
    {
        Game.Settle();
        return this;
    }

    public BoardFixture Wait(double seconds)
    {
        Game.Wait(seconds);
        return this;
    }

    /// <summary>Leaves the board and comes back to it, built again from its save.</summary>
    public abstract BoardFixture Reopen();

    public abstract string? PieceAt(Cell cell);

    public abstract int Count(string obid);

    /// <summary>A line for each piece: its cell and its id.</summary>
    public abstract IReadOnlyList<string> State();

    /// <summary>Takes a piece off the board, as a job or a panel may while the player holds it.</summary>
    public abstract void TakeAway(Cell cell);

    /// <summary>Whether the piece on one cell is drawn before, so under, the piece on another.</summary>
    public abstract bool DrawsUnder(Cell back, Cell front);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>The home island after the tutorial.</summary>
public sealed class HomeBoard() : BoardFixture(Playthrough.AfterTutorial())
{
    public override Cell Row => Cell.Meadow;
    public override Cell Far => Cell.Beach;
    public override string[] Chain => ["Soft1", "Soft2"];
    public override string Other => "PR_B1";

    public override BoardFixture WithPiece(string obid, Cell at)
    {
        Game.WithPiece(obid, at);
        return this;
    }

    public override BoardFixture PickUp(Cell cell)
    {
        Game.PickUp(cell);
        return this;
    }

    public override BoardFixture CarryTo(Cell cell)
    {
        Game.CarryTo(cell);
        return this;
    }

    public override BoardFixture PressAndMove(Cell cell, float pixels)
    {
        var at = Game.LookAt(cell).PointOn(cell);
        Game.Press(at).MoveTo(at + new Vector2(pixels, 0));
        return this;
    }

    public override bool IsDragged(Cell cell) => Game.Board.IsDraging && Game.Board.currentPiece == Game.PieceAt(cell);

    public override bool IsSelected(Cell cell) => Game.Board.lastPiece is { } piece && piece == Game.PieceAt(cell);

    public override BoardFixture Reopen()
    {
        Game.Restart();
        return this;
    }

    public override string? PieceAt(Cell cell) => Game.PieceAt(cell)?.obid;

    public override int Count(string obid) => Game.Count(obid);

    public override IReadOnlyList<string> State() => Game.BoardState();

    public override void TakeAway(Cell cell) => Game.GrassAt(cell).RemovePiece(destroy: true);

    public override bool DrawsUnder(Cell back, Cell front) =>
        Game.PieceAt(back)?.Node.SiblingIndex < Game.PieceAt(front)?.Node.SiblingIndex;
}

/// <summary>The fixture island, entered as the game enters an island; its tiles named by column and row.</summary>
public sealed class IslandBoard : BoardFixture
{
    public IslandBoard()
        : base(Playthrough.AfterTutorial()) => Game.OnFixtureIsland();

    public override Cell Row => new(1, 2);
    public override Cell Far => new(7, 7);
    public override string[] Chain => ["PR_A1", "PR_A2"];
    public override string Other => "PR_B1";

    public override BoardFixture WithPiece(string obid, Cell at)
    {
        Game.WithIslandPiece(obid, at);
        return this;
    }

    public override BoardFixture PickUp(Cell cell)
    {
        Game.PickUpOnIsland(cell);
        return this;
    }

    public override BoardFixture CarryTo(Cell cell)
    {
        Game.CarryOnIslandTo(cell);
        return this;
    }

    public override BoardFixture PressAndMove(Cell cell, float pixels)
    {
        var at = Game.PointOnIsland(cell);
        Game.Press(at).MoveTo(at + new Vector2(pixels, 0));
        return this;
    }

    public override bool IsDragged(Cell cell) => Game.Island.IsDraging && Game.Island.currentPiece == Game.IslandPieceAt(cell);

    public override bool IsSelected(Cell cell) => Game.Island.lastPiece is { } piece && piece == Game.IslandPieceAt(cell);

    public override BoardFixture Reopen()
    {
        Game.OnFixtureIsland();
        return this;
    }

    public override string? PieceAt(Cell cell) => Game.IslandPieceAt(cell)?.obid;

    public override int Count(string obid) => Game.IslandCount(obid);

    public override IReadOnlyList<string> State() => Game.IslandState();

    public override void TakeAway(Cell cell) => Game.IslandTile(cell).RemovePiece(0);

    public override bool DrawsUnder(Cell back, Cell front) =>
        Game.IslandPieceAt(back)?.Node.Sorting?.Order < Game.IslandPieceAt(front)?.Node.Sorting?.Order;
}
