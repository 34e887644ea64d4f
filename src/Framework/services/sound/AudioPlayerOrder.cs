/*
 * Selects how AudioPlayer.Play picks: Sequential steps through the list, any other value draws
 * randomly.
 */
namespace Quillo.Services.Sound;

public enum AudioPlayerOrder { Random = 0, Sequential = 1 }
