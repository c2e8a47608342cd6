/*
 * Holds the hand-kept list of stages and a check for ids that clash. All creates new definition
 * objects on each call and neither sorts nor checks them; FindDuplicateId works on whatever list
 * it is given, so the caller has to run it.
 */
namespace Brightline.Tools.Stages;

/// <summary>Every stage the tool builds, in id order. A new day is a new definition added here.</summary>
public static class StageCatalog
{
    /// <summary>
    /// Nothing is discovered by itself: a stage class that is not listed here is not returned, and
    /// the order is the one written below.
    /// </summary>
    public static IReadOnlyList<StageDefinition> All() =>
    [
        new Stage001SnowmanNose(),
        new Stage002SunSmile(),
        new Stage003CupHandle(),
        new Stage004KiteString(),
        new Stage005ClockHands(),
        new Stage006UmbrellaHandle(),
        new Stage007BalloonString(),
        new Stage008CatTail(),
        new Stage009FlowerStem(),
        new Stage010BicycleWheel(),
        new Stage011Bridge(),
        new Stage012HatBrim(),
        new Stage013RabbitEar(),
        new Stage014TeapotSpout(),
        new Stage015Rainbow(),
        new Stage016LollipopStick(),
        new Stage017FishingLine(),
        new Stage018CandleFlame(),
        new Stage019YoyoString(),
        new Stage020LionCrown(),
        new Stage021DanceRibbon(),
        new Stage022BirthdayCard(),
        new Stage023HouseRoof(),
        new Stage024IceCreamScoop(),
        new Stage025FrogTongue(),
        new Stage026MouseTail(),
        new Stage027SnailShell(),
        new Stage028PuppyLeash(),
        new Stage029TreeStar(),
        new Stage030OwlMoon(),
        new Stage031SailboatMast(),
        new Stage032BasketHandle(),
        new Stage033HairBow(),
        new Stage034BirdBranch(),
        new Stage035MusicNote(),
        new Stage036LightningBolt(),
        new Stage037SpoonHandle(),
        new Stage038JumpRope(),
        new Stage039LadybirdLine(),
        new Stage040BalloonRope(),
    ];

    /// <summary>A message naming the first id used twice, or null.</summary>
    public static string? FindDuplicateId(IReadOnlyList<StageDefinition> stages)
    {
        // Add returns false for an id already in the set, so the message names the type of the
        // later stage. Ids 36, 37, 36 report the third entry; an empty list gives null.
        var seen = new HashSet<int>();
        foreach (StageDefinition stage in stages)
            if (!seen.Add(stage.Id)) return $"stage id {stage.Id} is used twice ({stage.GetType().Name})";
        return null;
    }
}
