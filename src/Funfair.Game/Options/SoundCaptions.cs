/*
 * Maps the name of a played sound to the key of its caption text, so a caller deals in sound names
 * and never spells a caption key itself. The table is filled once, when the class is first used,
 * and KeyFor only reads it, with one hash lookup per call. Several sounds may lead to one key, so
 * a key doesn't tell which sound was played. A misspelled or newly added sound name gets the same
 * null as a deliberately silent one, with no warning, so a new sound stays uncaptioned until it
 * has a row here.
 */
using Funfair.Game.Audio;
using A = Funfair.Game.Audio.PreConstsAudio;

namespace Funfair.Game.Options;

/// <summary>
/// The caption of every sound that tells the player something (a monster, a lock, a machine, a door, the elevator);
/// steps, clicks and music have none.
/// </summary>
public static class SoundCaptions
{
    /// <summary>
    /// Rows are matched on the exact sound name, case included, and the values are text keys, not
    /// words to show. Variants of one event share a key: AUDIO_OPENDOORIRON1, 2 and 3 all give
    /// CAP_IRON_DOOR, so the player reads the same caption whichever variant plays. The indexer
    /// form of the initializer lets a later row silently replace an earlier one with an equal name,
    /// where Add would throw. If two audio constants ever held the same string, the lower row would
    /// therefore decide the caption for both.
    /// </summary>
    static readonly Dictionary<string, string> Keys = new()
    {
        [A.AUDIO_WRONG] = "CAP_WRONG",
        [A.AUDIO_CARCRASHEDWRONG] = "CAP_WRONG",
        [A.AUDIO_WRONGFIRSTSTYROFOAMLUMP] = "CAP_WRONG",
        [A.AUDIO_WRONGSECONDSTYROFOAMLUMP] = "CAP_WRONG",
        [A.AUDIO_CORRECT] = "CAP_CORRECT",
        [A.AUDIO_CARCRASHEDCORRECT] = "CAP_CORRECT",
        [A.AUDIO_CORRECTJUMPINGCUSHION] = "CAP_CORRECT",
        [A.AUDIO_TURNLOCK] = "CAP_LOCK_CLICK",
        [A.AUDIO_OPENDOORKEY] = "CAP_LOCK_CLICK",
        // Heard both from a locked door's handle and from a key going into a lock it opens.
        [A.AUDIO_DOORLOCKED] = "CAP_LOCK_RATTLES",
        [A.AUDIO_NOTOPENDOORKEY] = "CAP_DOOR_LOCKED",
        [A.AUDIO_OPENDOOR] = "CAP_DOOR_OPENS",
        [A.AUDIO_OPENDOORNOTKEY] = "CAP_DOOR_OPENS",
        [A.AUDIO_OPENDOORKENNEL] = "CAP_DOOR_OPENS",
        [A.AUDIO_OPENDOORIRON1] = "CAP_IRON_DOOR",
        [A.AUDIO_OPENDOORIRON2] = "CAP_IRON_DOOR",
        [A.AUDIO_OPENDOORIRON3] = "CAP_IRON_DOOR",
        [A.AUDIO_ROTBEARTICKETMACHINE] = "CAP_MACHINE",
        [A.AUDIO_WIPERS] = "CAP_LEVER",
        [A.AUDIO_TENNISBALLCOLLIDERCAN1] = "CAP_CANS",
        [A.AUDIO_TENNISBALLCOLLIDERCAN2] = "CAP_CANS",
        [A.AUDIO_FIREWORK] = "CAP_FIREWORKS",
        [A.AUDIO_SPRAYFIREEXTINGUISHER] = "CAP_SPRAY",
        [A.AUDIO_OPENWASHINGMACHINE] = "CAP_WASHER_DOOR",
        [A.AUDIO_SCANBEAR] = "CAP_SCANNER",
        [A.AUDIO_SCANCODEOPEN] = "CAP_SCANNER",
        [A.AUDIO_FIXEDSCAN] = "CAP_SCANNER",
        [A.AUDIO_ELEVATORFALLMAP1] = "CAP_ELEVATOR_FALL",
        [A.AUDIO_ELEVATORFALLTUTORIALS] = "CAP_ELEVATOR_FALL",
        [A.AUDIO_MOVEELEVATOR] = "CAP_ELEVATOR",
        [A.AUDIO_CALLELEVATOR] = "CAP_ELEVATOR_CALL",
        [A.AUDIO_DEEPOPENEYES] = "CAP_MONSTER_WAKES",
        [A.AUDIO_DEEPOPENMOUTH] = "CAP_MONSTER_ROAR",
        [A.AUDIO_JUMPSCARE] = "CAP_MONSTER_ROAR",
        [A.AUDIO_DEEPATTACK] = "CAP_MONSTER_ATTACK",
        [A.AUDIO_STYROFOAMLUMPATTACK] = "CAP_LUMP_SLAM",
        [A.AUDIO_JOYROAD] = "CAP_MONSTER_NEAR",
        [A.AUDIO_JOYSTABFENCE] = "CAP_FENCE",
        [A.AUDIO_PUTTICKET] = "CAP_TICKET",
        [A.AUDIO_OPENROAD] = "CAP_ROAD_OPENS",
        [A.AUDIO_CHARGEBATTERY] = "CAP_CHARGING",
        [A.AUDIO_OPENBOX] = "CAP_BOX_OPENS",
        [A.AUDIO_BOOMSMASHER] = "CAP_BOMB",
        [A.AUDIO_DEEPSMASHER] = "CAP_WHACK",
        [A.AUDIO_STYROFOAMLUMPFLY] = "CAP_LUMP_HISS",
        [A.AUDIO_TENNISBALLROLLING] = "CAP_MARBLE",
        [A.AUDIO_ROTCIRCLEPUZZLE1] = "CAP_RINGS",
        [A.AUDIO_ROTCIRCLEPUZZLE2] = "CAP_RINGS",
        [A.AUDIO_JUMPINGCUSHION1] = "CAP_CUSHION",
        [A.AUDIO_JUMPINGCUSHION2] = "CAP_CUSHION",
        [A.AUDIO_ACTIVESTAR] = "CAP_LAMP",
        [A.AUDIO_321DEEPSMASHER] = "CAP_COUNTDOWN",
        [A.AUDIO_BURNINGFLAME] = "CAP_FIRE",
        [A.AUDIO_FIREATTACKPLAYER] = "CAP_FIRE",
        [A.AUDIO_HORSECAROUSELCOLLAPSE] = "CAP_COLLAPSE",
        [A.AUDIO_HORSECRUSHDINOSAUR] = "CAP_CRUSH",
        [A.AUDIO_CROWBARVIBRATE1] = "CAP_CROWBAR",
        [A.AUDIO_CROWBARVIBRATE2] = "CAP_CROWBAR",
        [A.AUDIO_NOTIFICATIONPOPUP] = "CAP_PHONE",
        [A.AUDIO_ITEMBACK] = "CAP_ITEM_BACK",
        [A.AUDIO_LIGHTON] = "CAP_LIGHT",
        [A.AUDIO_WINSCREEN] = "CAP_FANFARE",
    };

    /// <summary>The caption's text key for a sound, or null for a sound that needs none.</summary>
    public static string? KeyFor(string sound) => Keys.TryGetValue(sound, out var key) ? key : null;
}
