/*
 * Runs two checks over each value of Edition. The first takes the main parts from Parts, reads
 * their public fields by reflection and compares the empty ones with MayBeEmpty; it then starts a
 * hunt and looks again at the fields that were only waiting for it. The second starts the hunt at
 * once, gathers the components under the world's roots and searches their types with Handles for a
 * method that answers each message. Lists of exceptions work both ways: a listed field that is
 * set, or a listed message that is answered, is a fault too, so an entry must go when its reason
 * ends.
 */
using System.Reflection;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

/// <summary>
/// Every edition booted as the program boots it: the references of the director, ranger, camera, pause
/// screen and scene controller are all set, or listed here with the reason they may be empty; every
/// message the code sends finds a receiver in that edition, or is listed with its reason.
/// </summary>
public class WiringChecks
{
    private const string NoTouchScreen = "a touch-screen control; the desktop aims with the mouse and the pad";
    private const string NoVehicleRide = "the rides' bodies (seated figure, follow targets, the jeep's rifle view) are not built yet";
    private const string NoWaterCreatures = "the water creatures are not built yet";
    private const string NoFlyingCreatures = "the flying creatures and their hives are not built yet";
    private const string NoZipLine = "the zip line and the horse's whistle are not built yet";
    /// <summary>
    /// More than a text: the field test compares a reason with this constant to decide which fields
    /// to check again once a hunt runs. A field given the same reason in other words would miss
    /// that second check.
    /// </summary>
    private const string FirstHunt = "taken from the director when the first hunt starts";

    /// <summary>
    /// Taken from the enum, so a newly added edition is tested without a change here.
    /// </summary>
    public static TheoryData<Edition> Editions() => new(Enum.GetValues<Edition>());

    /// <summary>Reference fields that may be empty in an edition after the boot, with the reason.</summary>
    private static Dictionary<string, string> MayBeEmpty(string part, Edition edition)
    {
        // True for the editions on the open map, which are all but the two jeep editions.
        var open = edition is not (Edition.DravikOstrel or Edition.Ostrel4x4);
        // The keys are the part names that Parts gives out. A name without a case here, such as
        // "ranger bow", gets an empty list, so each of its reference fields must be set.
        var list = part switch
        {
            "director" => new Dictionary<string, string>
            {
                ["GameAudioListener"] = "the window's sound follows the first camera; there is no listener component",
                ["StarBurstAgent"] = "the star-burst tracker is a marker without a body or agent yet",
                ["TrackerTargetTransform"] = "set by the quest animal each time the tracker is sent",
                ["OctopusObj"] = NoWaterCreatures,
                ["OctopusAIObj"] = NoWaterCreatures,
                ["Cages"] = "the compact map's cages are not built yet",
                ["WallsObj"] = "the river boat's barriers come with the boat, not built yet",
                ["DravikHives"] = NoFlyingCreatures,
                ["OstrelHives"] = NoFlyingCreatures,
                ["OstrelBranches"] = "the monkeys' branches are a spawn table of the scene controller, not a group",
                ["OstrelMounds"] = "the meerkats' mounds are a spawn table of the scene controller, not a group",
            },
            "ranger" => new Dictionary<string, string>
            {
                ["ShadowObj"] = "the ranger casts the lit shader's shadow; there is no shadow object",
                ["HumanSubObj"] = NoVehicleRide,
                ["OurAIPortalMirror"] = FirstHunt,
                ["OurCarMain"] = FirstHunt,
                ["OurQuest"] = FirstHunt,
                ["AnimalsObj"] = FirstHunt,
                ["JeepObj"] = FirstHunt,
            },
            "ranger death" => new Dictionary<string, string>
            {
                ["VehicleSeatedHumanObj"] = NoVehicleRide,
                ["RifleRoundsObj"] = NoVehicleRide,
                ["ZoomOffButtonObj"] = NoVehicleRide,
                ["ScopeImageObj"] = NoVehicleRide,
                ["ScopeZoomObj"] = NoVehicleRide,
                ["ZoomObj"] = NoVehicleRide,
            },
            "ranger items" => new Dictionary<string, string>
            {
                ["StrapsLabel"] = NoZipLine,
            },
            "camera" => new Dictionary<string, string>
            {
                ["JeepTarget"] = NoVehicleRide,
                ["HorseTarget"] = NoVehicleRide,
                ["BikeTarget"] = NoVehicleRide,
                ["BoatTarget"] = NoVehicleRide,
                ["AircraftTarget"] = "no edition has an aircraft",
                ["RifleFocusTransform"] = NoVehicleRide,
                ["RightPadObj"] = NoTouchScreen,
            },
            "pause screen" => new Dictionary<string, string>
            {
                ["MapAircraftTransform"] = "no edition has an aircraft",
            },
            _ => new Dictionary<string, string>(),
        };

        // Added for the compact map only. On the open map these fields must be set, and an entry
        // for them would be reported as stale.
        if (!open && part == "director")
        {
            list["OurAIZipLineController"] = "the zip line stands on the open map only";
        }

        if (!open && part == "ranger")
        {
            list["StrapItemObj"] = "the zip line stands on the open map only";
        }

        // Brimlow gets no entry, so there the icebergs must be set. In the other editions they
        // must be empty, with a reason that depends on the map.
        if (part == "director" && edition != Edition.Brimlow)
        {
            list["IceBergs"] = open ? "only the ice-age edition's sea shows its icebergs; the others keep them off" : "the compact map has no icebergs";
        }

        return list;
    }

    /// <summary>Messages that may go unanswered in an edition, with the reason.</summary>
    private static Dictionary<string, string> MayGoUnanswered(Edition edition)
    {
        // This entry holds for all editions, so a handler for the message in any one of them makes
        // the test ask for its removal.
        var list = new Dictionary<string, string>
        {
            [MessageNames.TurnProxMinesOn] = "the flying and water creatures arm against the mines by it, not built yet; ground creatures read the mines from the ranger",
        };

        if (edition is Edition.Brimlow)
        {
            list[MessageNames.MakeInsectorsaurusFly] = "the ice-age set has no flying creatures";
            list[MessageNames.MakeFlyingAnimalsRespawn] = "the ice-age set has no flying creatures";
        }

        // This group does not follow the kind of map: DravikOstrel is in it, while Ostrel4x4, the
        // other jeep edition, must answer both messages.
        if (edition is Edition.Brimlow or Edition.Helvane or Edition.Dravik2 or Edition.DravikOstrel)
        {
            list[MessageNames.CanyonOn] = "this edition has no canyon runners";
            list[MessageNames.CanyonOff] = "this edition has no canyon runners";
        }

        return list;
    }

    /// <summary>
    /// Yields the public instance fields that can hold a reference, from the type itself up to the
    /// last class below Component. DeclaredOnly keeps an inherited field from turning up again at
    /// each level. Value types, strings and delegates are left out, and so are properties and
    /// private fields. An array counts as one field, so empty slots inside it go unnoticed.
    /// </summary>
    private static IEnumerable<FieldInfo> ReferenceFields(Type type)
    {
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                var kind = field.FieldType;
                if (!kind.IsValueType && kind != typeof(string) && !typeof(Delegate).IsAssignableFrom(kind))
                {
                    yield return field;
                }
            }
        }
    }

    private static List<string> EmptyFields(object part)
    {
        var empty = new List<string>();
        foreach (var field in ReferenceFields(part.GetType()))
        {
            // The value is typed as object, so this is a plain null test and no equality operator
            // of the field's own type is used.
            if (field.GetValue(part) == null)
            {
                empty.Add(field.Name);
            }
        }

        return empty;
    }

    /// <summary>
    /// Pairs each part with the name that MayBeEmpty knows it by. The whole list is built before
    /// the test looks at its first entry, so the null-conditional access is needed: with no ranger,
    /// his parts come out as null and the test can say what is missing instead of failing here.
    /// </summary>
    private static IEnumerable<(string Part, object? Value)> Parts(MainLoop main) =>
    [
        ("director", main),
        ("ranger", main.OurAIHumanCharController),
        ("ranger bow", main.OurAIHumanCharController?.Bow),
        ("ranger camp fire", main.OurAIHumanCharController?.CampFire),
        ("ranger thrown items", main.OurAIHumanCharController?.ThrownItems),
        ("ranger treasure chest", main.OurAIHumanCharController?.Chest),
        ("ranger items", main.OurAIHumanCharController?.Items),
        ("ranger message bottle", main.OurAIHumanCharController?.Bottle),
        ("ranger bones and traps", main.OurAIHumanCharController?.BonesAndTraps),
        ("ranger death", main.OurAIHumanCharController?.Death),
        ("ranger spawning", main.OurAIHumanCharController?.Spawning),
        ("ranger surroundings", main.OurAIHumanCharController?.Surroundings),
        ("camera", main.OurShooterGameCamera),
        ("pause screen", main.OurNGUIMessages),
        ("scene controller", main.OurSceneController),
    ];

    [Theory]
    [MemberData(nameof(Editions))]
    public void Every_reference_of_the_main_parts_is_set_after_the_boot_or_listed_with_its_reason(Edition edition)
    {
        // Booted but not played, since the fields marked FirstHunt are still expected to be empty
        // at this point.
        var hunt = new BootedHunt(edition);
        var faults = new List<string>();
        var firstHunt = new List<(object Part, string Field)>();
        foreach (var (name, part) in Parts(hunt.MainLoop))
        {
            Assert.True(part != null, $"{edition}: the {name} is missing");
            var allowed = MayBeEmpty(name, edition);
            var fields = ReferenceFields(part!.GetType()).Select(f => f.Name).ToHashSet();
            foreach (var listed in allowed.Keys)
            {
                // Guards against a misspelt or renamed field. Such a name would never be among the
                // empty fields, and the stale check below would wrongly report it as set.
                Assert.True(fields.Contains(listed), $"{name}.{listed} is listed but is no field");
            }

            var empty = EmptyFields(part);
            foreach (var field in empty)
            {
                if (!allowed.ContainsKey(field))
                {
                    faults.Add($"{name}.{field} is empty");
                }
                else if (allowed[field] == FirstHunt)
                {
                    // Allowed to be empty for now, but remembered together with its object for the
                    // check after the hunt starts.
                    firstHunt.Add((part, field));
                }
            }

            // A list that names a field now set is stale: the reason no longer holds.
            foreach (var listed in allowed.Keys)
            {
                if (!empty.Contains(listed))
                {
                    faults.Add($"{name}.{listed} is set but still listed ({allowed[listed]})");
                }
            }
        }

        Assert.True(faults.Count == 0, $"{edition}: " + string.Join("; ", faults));

        // Starting the hunt must come after the check for empty fields. Any earlier, the fields
        // marked FirstHunt could already be filled and would be reported as stale.
        hunt.Play();
        foreach (var (part, field) in firstHunt)
        {
            Assert.True(part.GetType().GetField(field)!.GetValue(part) != null, $"{edition}: {field} is still empty once the hunt runs");
        }
    }

    /// <summary>Whether the component's type has a handler of that name: an instance method with at most one parameter.</summary>
    private static bool Handles(Type type, string message)
    {
        // Climbs the base classes one at a time because reflection on a derived type does not
        // return the private methods of its bases, and a handler may be one of those.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The name must match exactly, case included, and the method must return nothing.
                // The type of its parameter is not compared with what the sender passes.
                if (method.Name == message && method.ReturnType == typeof(void) && method.GetParameters().Length <= 1)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Adds the components of the object and of its children, depth first, to the caller's list. It
    /// does not look at active state, so a receiver on an object that is switched off counts as
    /// well.
    /// </summary>
    private static void Walk(GameObject obj, List<Component> into)
    {
        into.AddRange(obj.Components);
        foreach (var child in obj.Children)
        {
            Walk(child, into);
        }
    }

    /// <summary>
    /// Finds the message names by reflection, so a new public string constant in MessageNames is
    /// checked at once. IsLiteral limits this to constants; a static readonly string would be
    /// passed over.
    /// </summary>
    private static IEnumerable<string> SentMessageNames()
    {
        foreach (var holder in new[] { typeof(MessageNames) })
        {
            foreach (var field in holder.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsLiteral && field.FieldType == typeof(string))
                {
                    yield return (string)field.GetRawConstantValue()!;
                }
            }
        }
    }

    /// <summary>Ride buttons' operations not built yet: none now the jeep, the bike, the boat and the horse answer theirs.</summary>
    private static readonly HashSet<string> RideOperations = new(StringComparer.Ordinal)
    {
    };

    /// <summary>
    /// Bodies whose shared gait clips strike feet nobody hears: the meerkats and lemurs sit still where they
    /// are, and the canyon runners gallop to a sound loop of their own.
    /// </summary>
    private static bool FootStrikesUnheard(string body, string message) =>
        message == "OnFootStrike" && (body.StartsWith("Meerkat", StringComparison.Ordinal) || body.StartsWith("Lemur", StringComparison.Ordinal) || body.StartsWith("CanyonWildebeest", StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(Editions))]
    public void Every_message_the_game_sends_has_a_receiver_in_the_edition_or_is_listed_with_its_reason(Edition edition)
    {
        var hunt = new BootedHunt(edition).Play();
        var components = new List<Component>();
        foreach (var root in hunt.World.Roots)
        {
            Walk(root, components);
        }

        // Many objects share the same component types, so the set spares searching one type again
        // for each object.
        var types = components.Select(c => c.GetType()).ToHashSet();
        var allowed = MayGoUnanswered(edition);
        var faults = new List<string>();
        foreach (var message in SentMessageNames())
        {
            // One handler anywhere in the world is enough here, as these names say nothing about
            // which object is addressed. The checks further down are stricter and look at a single
            // object.
            var answered = types.Any(t => Handles(t, message));
            if (!answered && !allowed.ContainsKey(message))
            {
                faults.Add($"nobody answers \"{message}\"");
            }
            else if (answered && allowed.ContainsKey(message))
            {
                faults.Add($"\"{message}\" is answered but still listed ({allowed[message]})");
            }
        }

        // Messages named in the scene data go to one object: an animation's events to its own object, a
        // ride button's and an end-of-clip notifier's to their target.
        foreach (var component in components)
        {
            if (component is Animation animation)
            {
                foreach (var state in animation.States)
                {
                    foreach (var clipEvent in state.Clip.Events)
                    {
                        // An excused foot strike is skipped before the search for a handler.
                        // Unlike the lists, this exception raises no fault if a handler does
                        // exist.
                        if (FootStrikesUnheard(animation.GameObject.Name, clipEvent.Message))
                        {
                            continue;
                        }

                        // Only components on the animation's own object count; a handler on its
                        // parent or child does not help.
                        if (!animation.GameObject.Components.Any(c => Handles(c.GetType(), clipEvent.Message)))
                        {
                            faults.Add($"{animation.GameObject.Name}'s clip \"{state.Clip.Name}\" sends \"{clipEvent.Message}\" to nobody");
                        }
                    }
                }
            }
            else if (component is ButtonMessage button)
            {
                // A button without a receiver counts as unheard, the same as one whose receiver
                // has no such method.
                var heard = button.Receiver != null && button.Receiver.Components.Any(c => Handles(c.GetType(), button.Message));
                if (!heard && !RideOperations.Contains(button.Message))
                {
                    faults.Add($"{button.GameObject.Name} sends \"{button.Message}\" to nobody");
                }
                else if (heard && RideOperations.Contains(button.Message))
                {
                    faults.Add($"\"{button.Message}\" is answered but still listed as a ride operation not built yet");
                }
            }
            else if (component is AnimationEnded notifier && notifier.FunctionName is { Length: > 0 } function)
            {
                // A notifier with a null or empty function name sends nothing and was filtered out
                // by the pattern above. One that has a name but no target object is a fault.
                if (notifier.Function == null || !notifier.Function.Components.Any(c => Handles(c.GetType(), function)))
                {
                    faults.Add($"{notifier.GameObject.Name} sends \"{function}\" to nobody");
                }
            }
        }

        // Objects of the same name with the same clip give identical lines, so Distinct keeps the
        // report short.
        Assert.True(faults.Count == 0, $"{edition}: " + string.Join("; ", faults.Distinct()));
    }
}
