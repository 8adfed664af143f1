namespace Tumbleshire.Game.UI.Kit;

/// <summary>The icons the kit draws by code.</summary>
public enum IconKind
{
    None,
    Coin, Star, Lock, Video, Play, Gear, Back, Close,
    Sound, SoundOff, Music, MusicOff,
    Trophy, Check, Info, Cart, Gift, Wheel, Plus,
    Medal, Shield, Crown, Gem, Bolt, Heart, Clock, Share,
    Restart,
}
