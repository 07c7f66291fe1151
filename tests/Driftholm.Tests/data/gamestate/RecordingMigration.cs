using Core.Managers.GameState;
using Core.Managers.GameState.Migrations;

namespace Driftholm.Tests.Data.GameState;

/// <summary>A migration from one version to another that notes each call; a target of int.MinValue throws.</summary>
public sealed class RecordingMigration : IMigration
{
    private readonly int _to;
    private readonly List<int> _calls;

    public RecordingMigration(int from, int to, List<int> calls)
    {
        ApplicableTo = from;
        _to = to;
        _calls = calls;
    }

    public int ApplicableTo { get; }

    public int Migrate(GameStateData gameStateData)
    {
        _calls.Add(ApplicableTo);
        return _to == int.MinValue ? throw new InvalidOperationException("step failed") : _to;
    }
}
