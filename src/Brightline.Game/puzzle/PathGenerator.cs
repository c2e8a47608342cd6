/*
 * Builds picture paths from a stage id as directory, padded id and a suffix that tells the picture
 * before solving from the one after; the FromAssets variants put the resource root in front of the
 * same result, so a changed directory or suffix reaches both forms.
 */
using System.Globalization;

namespace Brightline.Game.Puzzle;

/// <summary>Resource paths of a stage's pictures and animated-picture templates.</summary>
public static class PathGenerator
{
    public const string ASSETS_RESOURCES_PATH = "Assets/Resources/";
    public const string GIFS_DIRECTORY_PATH = "gifanimation/";
    public const string GIF_BEFORE_FOOT = "_Before";
    public const string GIF_AFTER_FOOT = "_After";
    public const string MAIN_SPRITES_DIRECTORY_PATH = "stages/";
    public const string MAIN_SPRITE_BEFORE_FOOT = "";
    public const string MAIN_SPRITE_AFTER_FOOT = "_ok";

    /// <summary>The id with at least three digits: 7 is 007, 1234 stays 1234.</summary>
    public static string Pad(int id) => id.ToString("D3", CultureInfo.InvariantCulture);

    public static string GetPathOfMainSpritesBefore(int id) => MAIN_SPRITES_DIRECTORY_PATH + Pad(id) + MAIN_SPRITE_BEFORE_FOOT;
    /// <summary>
    /// Id 7 gives "stages/007_ok"; no file extension is added.
    /// </summary>
    public static string GetPathOfMainSpritesAfter(int id) => MAIN_SPRITES_DIRECTORY_PATH + Pad(id) + MAIN_SPRITE_AFTER_FOOT;
    /// <summary>
    /// Id 7 gives "gifanimation/007_Before".
    /// </summary>
    public static string GetPathOfGifBefore(int id) => GIFS_DIRECTORY_PATH + Pad(id) + GIF_BEFORE_FOOT;
    public static string GetPathOfGifAfter(int id) => GIFS_DIRECTORY_PATH + Pad(id) + GIF_AFTER_FOOT;

    public static string GetPathOfMainSpritesBeforeFromAssets(int id) => ASSETS_RESOURCES_PATH + GetPathOfMainSpritesBefore(id);
    public static string GetPathOfMainSpritesAfterFromAssets(int id) => ASSETS_RESOURCES_PATH + GetPathOfMainSpritesAfter(id);
    /// <summary>
    /// Id 7 gives "Assets/Resources/gifanimation/007_Before", the short path with the root
    /// prepended.
    /// </summary>
    public static string GetPathOfGifBeforeFromAssets(int id) => ASSETS_RESOURCES_PATH + GetPathOfGifBefore(id);
    public static string GetPathOfGifAfterFromAssets(int id) => ASSETS_RESOURCES_PATH + GetPathOfGifAfter(id);
}
