/*
 * Gives each sound effect a fixed number, with interface sounds below 100, board sounds from 100,
 * results and rewards from 200 and power-ups from 300.
 */
namespace Buzzline.Game;

/// <summary>Sound-effect ids; the sound registry is keyed by them.</summary>
public enum SfxEnum
{
    Button = 0,
    PanelClose = 1,
    PanelOpen = 2,
    AddLive = 3,
    AddCoinAndDiamond = 4,
    Cheering = 6,
    VTick = 7,
    XTick = 8,
    TileMatch = 100,
    BeeFly = 101,
    BeeSting = 102,
    DogInjured = 103,
    Win = 200,
    Lose = 201,
    StarPop = 202,
    ClapHand = 203,
    HammerPowerup = 300,
    VRocketPowerup = 301,
    HrocketPowerup = 302,
    MagicBallPowerup = 303,
    BigBombPowerup = 304,
}
