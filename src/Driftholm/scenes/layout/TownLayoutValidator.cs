/*
 * Checks a parsed town layout against the machine configuration and returns each broken rule as a
 * message, so an empty list means that the layout passed. Validate first collects the platform ids
 * of all levels and only then checks each level, because a level may refer to platforms of another
 * one. The helpers return no verdict of their own: they append to the one error list passed down
 * to them. Geometry rests on two Contains tests, one for rectangular boards and one for walkable
 * polygons.
 */
using System.Numerics;
using Core.Configs.Features;

namespace Driftholm.Scenes.Layout;

/// <summary>Every rule the town's code relies on, checked at once when the gameplay scene loads; all violations are reported together.</summary>
public static class TownLayoutValidator
{
    public static List<string> Validate(TownLayout layout, MachinesConfig machines, IReadOnlyCollection<string> machineIds, IReadOnlyDictionary<string, string> itemOfMachine)
    {
        var errors = new List<string>();
        if (layout.Levels.Count == 0) errors.Add("The town has no level.");
        // Maps each platform id to the level holding it. A duplicate id keeps its first level, and
        // that level is what the unlocking check later sees as the owner.
        var platformIds = new Dictionary<string, string>(StringComparer.Ordinal);
        var levelIds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in layout.Levels)
        {
            if (string.IsNullOrEmpty(level.Id)) errors.Add("A level has no id.");
            else if (!levelIds.Add(level.Id)) errors.Add($"Level {level.Id} appears twice.");
            foreach (var platform in level.Platforms)
            {
                if (!platformIds.TryAdd(platform.Id, level.Id)) errors.Add($"Platform {platform.Id} appears twice.");
            }
        }

        // Together with the next loop this demands that town and configuration name the same
        // machines: here a machine without a platform is found, there a platform without a
        // machine.
        foreach (var id in machineIds)
        {
            if (!platformIds.ContainsKey(id)) errors.Add($"Machine {id} of the configuration has no platform in the town.");
        }
        var items = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in platformIds.Keys)
        {
            if (!machineIds.Contains(id)) errors.Add($"Platform {id} names no machine of the configuration.");
            // Add fails from the second maker on, so three machines making one item give two
            // errors.
            if (!itemOfMachine.TryGetValue(id, out var item)) errors.Add($"Machine {id} makes no item.");
            else if (!items.Add(item)) errors.Add($"Item {item} is made by more than one machine.");
        }

        // Has to wait until platformIds is complete, or a reference to a platform of a later level
        // would be reported as unknown.
        foreach (var level in layout.Levels) ValidateLevel(level, machines, platformIds, errors);
        ValidateFishing(layout.Fishing, errors);
        return errors;
    }

    private static void ValidateFishing(FishingLayout? fishing, List<string> errors)
    {
        if (fishing is null)
        {
            errors.Add("The town has no fishing corner.");
            return;
        }
        if (fishing.Area.Count < 3) errors.Add($"The fishing area has {fishing.Area.Count} points; it needs at least three.");
    }

    private static void ValidateLevel(LevelLayout level, MachinesConfig machines, Dictionary<string, string> platformIds, List<string> errors)
    {
        var name = $"Level {level.Id}";
        if (level.Waypoints.Count < 2) errors.Add($"{name} needs at least two waypoints, it has {level.Waypoints.Count}.");
        if (level.Walkable.Count == 0) errors.Add($"{name} has no walkable area.");
        foreach (var polygon in level.Walkable)
        {
            if (polygon.Count < 3) errors.Add($"{name} has a walkable polygon of {polygon.Count} points.");
        }
        if (level.CameraColumns.Count == 0) errors.Add($"{name} has no camera column.");
        foreach (var column in level.CameraColumns)
        {
            if (column.MinY > column.MaxY) errors.Add($"{name} has a camera column whose lowest point is above its highest.");
        }
        // All is true for an empty list, so a level without platforms is reported here as well.
        if (level.Platforms.All(p => p.Id != level.InitialPlatform)) errors.Add($"{name}'s initial platform {level.InitialPlatform} is not one of its platforms.");
        // Null means that no platform unlocks the level. Otherwise the id must exist and belong to
        // another level; one of the level's own platforms is rejected like an unknown id.
        if (level.UnlockingPlatform is { } unlocking && (!platformIds.TryGetValue(unlocking, out var owner) || owner == level.Id))
        {
            errors.Add($"{name} is unlocked by platform {unlocking}, which is not a platform of another level.");
        }

        if (level.Pier.Width <= 0f || level.Pier.From >= level.Pier.To) errors.Add($"{name}'s pier has no length or width.");
        // The margin is zero because only the pier's end point has to touch the landing; its very
        // rim is enough.
        if (!Contains(level.Landing, new Vector2(level.Pier.X, level.Pier.To), 0f)) errors.Add($"{name}'s pier does not end on its landing.");
        OnTheBoards(level, name, errors);

        Inside(level, level.Spawn, $"{name}'s spawn point", errors);
        Inside(level, level.Exit, $"{name}'s exit point", errors);
        for (var i = 0; i < level.Waypoints.Count; i++) Inside(level, level.Waypoints[i], $"{name}'s waypoint {i}", errors);

        foreach (var platform in level.Platforms)
        {
            var what = $"Platform {platform.Id}";
            if (platform.Requires is { } required && !platformIds.ContainsKey(required)) errors.Add($"{what} requires platform {required}, which does not exist.");
            // The largest count over all machine levels is what matters, so the layout has room
            // for every stand the machine can reach.
            var stands = MostStands(machines, platform.Id);
            if (platform.Pivots.Count < stands) errors.Add($"{what} has {platform.Pivots.Count} stand pivots but its machine can have {stands} stands.");
            if (platform.Queue.Count < stands) errors.Add($"{what} has {platform.Queue.Count} queue places but its machine can have {stands} stands.");
            // The first two pivots set the step, so the third is the first that can break it. X
            // values 0, 1, 2 pass; 0, 1, 2.5 differ from the step by 0.5 and fail. One message per
            // platform is enough, hence the break.
            for (var i = 2; i < platform.Pivots.Count; i++)
            {
                var step = platform.Pivots[1].X - platform.Pivots[0].X;
                if (MathF.Abs(platform.Pivots[i].X - platform.Pivots[i - 1].X - step) > 1e-3f || step <= 0f)
                {
                    // The station's tap area grows by one step for each stand opened.
                    errors.Add($"{what}'s stand pivots are not evenly spaced from left to right.");
                    break;
                }
            }
            // Pivots, queue places and waiter points are offsets from the platform, so its
            // position is added before testing them against the level's polygons.
            for (var i = 0; i < platform.Pivots.Count; i++) Inside(level, platform.Position + platform.Pivots[i], $"{what}'s stand pivot {i}", errors);
            for (var i = 0; i < platform.Queue.Count; i++)
            {
                Inside(level, platform.Position + platform.Queue[i].Place, $"{what}'s queue place {i}", errors);
                Inside(level, platform.Position + platform.Queue[i].Waiter, $"{what}'s waiter point {i}", errors);
            }
        }
    }

    /// <summary>How far inside the drawn boards every walkable point keeps a person's feet.</summary>
    public const float FootMargin = 0.25f;

    /// <summary>
    /// Spacing of the test grid. Halving it finds narrower gaps but samples about four times as
    /// many points.
    /// </summary>
    private const float BoardSampleStep = 0.25f;

    /// <summary>The boards people may stand on: the pier, the landing and the platforms' decks, relative to the level.</summary>
    public static IEnumerable<DeckLayout> Boards(LevelLayout level)
    {
        // A deck's position is its centre, so a pier from 2 to 6 becomes a deck at Y 4 with height
        // 4.
        var pier = level.Pier;
        yield return new DeckLayout { Position = new Vector2(pier.X, (pier.From + pier.To) / 2f), Size = new Vector2(pier.Width, pier.To - pier.From) };
        yield return level.Landing;
        foreach (var platform in level.Platforms) yield return new DeckLayout { Position = platform.Position, Size = platform.Size };
    }

    /// <summary>Every point of the walkable area, corners and a fine grid, stands on a board with room for the feet.</summary>
    private static void OnTheBoards(LevelLayout level, string name, List<string> errors)
    {
        // Plain loops: this samples thousands of points at every start.
        var boards = Boards(level).ToList();
        foreach (var polygon in level.Walkable)
        {
            if (polygon.Count < 3) continue;
            // NaN stands for "no bad point found". It equals nothing, itself included, so it has
            // to be tested with IsNaN.
            var offBoard = new Vector2(float.NaN);
            foreach (var corner in polygon)
            {
                if (OnBoard(boards, corner)) continue;
                offBoard = corner;
                break;
            }
            // Corners on boards do not prove the polygon good, since its middle may span a gap
            // between two boards; the grid looks for that.
            if (float.IsNaN(offBoard.X))
            {
                var min = polygon.Aggregate(Vector2.Min);
                var max = polygon.Aggregate(Vector2.Max);
                // The break below leaves only the current row, so this condition ends the rows too
                // and the first bad point is the one reported.
                for (var y = min.Y; y <= max.Y && float.IsNaN(offBoard.X); y += BoardSampleStep)
                {
                    for (var x = min.X; x <= max.X; x += BoardSampleStep)
                    {
                        var point = new Vector2(x, y);
                        if (OnBoard(boards, point) || !Contains(polygon, point)) continue;
                        offBoard = point;
                        break;
                    }
                }
            }
            if (!float.IsNaN(offBoard.X)) errors.Add($"{name}'s walkable area reaches the water at ({offBoard.X:0.##}, {offBoard.Y:0.##}).");
        }
    }

    private static bool OnBoard(List<DeckLayout> boards, Vector2 point)
    {
        // One board alone must hold the point with its margin. Two boards that merely touch
        // therefore fail at the seam; they have to overlap by twice FootMargin, 0.5.
        foreach (var board in boards)
        {
            if (Contains(board, point, FootMargin)) return true;
        }
        return false;
    }

    private static bool Contains(DeckLayout deck, Vector2 point, float margin)
    {
        // The margin comes off every side: a deck 4 wide with margin 0.25 accepts points up to
        // 1.75 from its centre. A deck narrower than two margins accepts none. The 1e-4 absorbs
        // rounding.
        var half = deck.Size / 2f - new Vector2(margin);
        var d = Vector2.Abs(point - deck.Position);
        return d.X <= half.X + 1e-4f && d.Y <= half.Y + 1e-4f;
    }

    private static int MostStands(MachinesConfig machines, string id)
    {
        // Machine levels count from 1. Missing data counts as no stands, and a highest level of 0
        // gives 0, which demands no pivots.
        var most = 0;
        for (var level = 1; level <= machines.GetMaxLevel(id); level++) most = Math.Max(most, machines.GetMachineData(id, level)?.Stands ?? 0);
        return most;
    }

    private static void Inside(LevelLayout level, Vector2 point, string what, List<string> errors)
    {
        foreach (var polygon in level.Walkable)
        {
            if (Contains(polygon, point)) return;
        }
        errors.Add($"{what} ({point.X}, {point.Y}) is outside the walkable area.");
    }

    /// <summary>Even-odd test; points on an edge count as inside.</summary>
    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        // j trails i by one and starts at the last corner, which closes the ring.
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Edges are settled first, because the crossing count below can go either way for a
            // point lying on one.
            if (OnSegment(a, b, point)) return true;
            // Counts edges crossed by a ray to the right. In a square from (0, 0) to (4, 4), point
            // (1, 2) crosses only the edge at X 4, so it is inside. The first test skips
            // horizontal edges, which keeps the division from dividing by zero, and counts a
            // shared corner once.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        // Zero when the three points lie on one line. The value grows with the edge's length, so
        // the tolerance is tighter on long edges. The box test then rejects points beyond the
        // ends.
        var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        if (MathF.Abs(cross) > 1e-4f) return false;
        return p.X >= MathF.Min(a.X, b.X) - 1e-4f && p.X <= MathF.Max(a.X, b.X) + 1e-4f && p.Y >= MathF.Min(a.Y, b.Y) - 1e-4f && p.Y <= MathF.Max(a.Y, b.Y) + 1e-4f;
    }
}
