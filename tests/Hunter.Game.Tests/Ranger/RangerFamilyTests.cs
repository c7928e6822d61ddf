using System.Reflection;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

/// <summary>
/// The ranger's feature families as components on his object: where the scene puts them (which fixes the
/// order of their frame work), one receiver per message, and their upkeep held by the pause like the
/// ranger's own.
/// </summary>
public class RangerFamilyTests
{
    [Fact]
    public void The_families_follow_the_controller_on_the_ranger_in_their_upkeep_order()
    {
        var hunt = new BootedHunt(Edition.Helvane);
        var human = hunt.MainLoop.HumanObj!;
        var names = human.Components.Select(c => c.GetType().Name).ToList();
        var at = names.IndexOf(nameof(AIHumanCharacterController));
        Assert.True(at >= 0, "no controller on the ranger");
        string[] expected =
        [
            "AIHumanCharacterController",
            "RangerStocks",
            "RangerBow",
            "RangerCampFire",
            "RangerThrownItems",
            "RangerTreasureChest",
            "RangerItems",
            "RangerMessageBottle",
            "RangerBonesAndTraps",
        ];
        Assert.Equal(expected, names.Skip(at).Take(expected.Length));

        // Each family is the one the controller forwards to.
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        Assert.Same(human.GetComponent<RangerCampFire>(), ranger.CampFire);
        Assert.Same(human.GetComponent<RangerItems>(), ranger.Items);
        Assert.Same(human.GetComponent<RangerStocks>(), ranger.Stocks);
    }

    public static TheoryData<string> MessageNamesSent()
    {
        var data = new TheoryData<string>();
        var seen = new HashSet<string>();
        foreach (var type in new[] { typeof(MessageNames) })
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsLiteral && field.FieldType == typeof(string) && seen.Add((string)field.GetRawConstantValue()!))
                {
                    data.Add((string)field.GetRawConstantValue()!);
                }
            }
        }

        return data;
    }

    // A message to the ranger reaches every component on his object: a family answering a name the
    // controller also answers would act twice (two bone drops, two draws from the shared random source).
    [Theory]
    [MemberData(nameof(MessageNamesSent))]
    public void A_message_to_the_ranger_has_at_most_one_receiver_on_his_object(string message)
    {
        var receivers = new List<string>();
        foreach (var type in new[]
                 {
                     typeof(AIHumanCharacterController), typeof(RangerStocks), typeof(RangerBow), typeof(RangerCampFire), typeof(RangerThrownItems),
                     typeof(RangerTreasureChest), typeof(RangerItems), typeof(RangerMessageBottle), typeof(RangerBonesAndTraps),
                 })
        {
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                if (t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Any(m => m.Name == message && m.GetParameters().Length <= 1))
                {
                    receivers.Add(type.Name);
                }
            }
        }

        Assert.True(receivers.Count <= 1, message + " is answered by " + string.Join(", ", receivers));
    }

    [Fact]
    public void A_bone_reward_sent_to_the_ranger_drops_its_bones_once()
    {
        // The same seed twice: one drop by message, one by a direct call, must leave the same next draw.
        var byMessage = new BootedHunt(Edition.Helvane, seed: 11).Play();
        var direct = new BootedHunt(Edition.Helvane, seed: 11).Play();
        byMessage.MainLoop.HumanObj!.SendMessage(MessageNames.BoneReward);
        direct.MainLoop.OurAIHumanCharController!.BonesAndTraps.DropBones();
        Assert.Equal(direct.World.Random.Range(0, 1_000_000), byMessage.World.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void The_chest_waits_while_the_map_pauses_the_hunt_and_opens_once_play_goes_on()
    {
        var hunt = new BootedHunt(Edition.Helvane).Play();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        hunt.OpenMap();
        var chest = ranger.TreasureChestObj!;
        Assert.True(chest.ActiveSelf);
        chest.Transform.Position = ranger.Transform.Position;
        hunt.Step(10);
        Assert.False(ranger.TreasureChestOpened, "the chest opened under the pause map");

        hunt.Tap(Key.Escape);
        hunt.StepUntil(() => ranger.TreasureChestOpened, what: "the chest opening after the map closed");
    }
}
