/*
 * Checks that a sign stays level while its town level is locked and, after the unlock, tilts and
 * comes to rest again, by sampling its Z angle after every frame.
 */
using Driftholm.Platform;
using Managers.Gameplay.Implementation.Platform;

namespace Driftholm.Tests.Gameplay.Level;

[Collection("GameStatics")]
public sealed class SignShakerTests
{
    [Fact]
    public async Task A_sign_keeps_still_while_its_level_is_locked_and_wobbles_within_its_cool_down_once_unlocked()
    {
        var rig = await TownSceneRig.Create("M1:1/10");
        var go = new GameObject(rig.Runtime, "Sign", active: false);
        var sign = go.AddComponent(new SignShaker { levelId = "L2", coolDown = 4f });
        // Dependencies go in while the object is still inactive, so the sign has them when it is
        // switched on.
        sign.Construct(rig.Progress);
        go.SetActive(true);

        var angles = new List<float>();
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                rig.Step();
                angles.Add(go.Transform.EulerAngles.Z);
            }
        }

        Run(100);
        Assert.All(angles, a => Assert.Equal(0f, a));

        rig.Progress.UnlockLevel("L2");
        angles.Clear();
        Run(150);
        // One sample above a degree is enough, so the test does not depend on the frame in which
        // the shake starts.
        Assert.Contains(angles, a => a > 1f);

        // One shake lasts 2.8 s and ends level again.
        Run(100);
        Assert.Equal(0f, go.Transform.EulerAngles.Z, 3);
    }
}
