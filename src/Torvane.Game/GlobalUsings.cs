global using System.Numerics;
global using Torvane.Audio;
global using Torvane.Engine;
global using Torvane.Utils;
global using MatchType = Torvane.Managers.Gameplay.MatchType;
global using BloomFieldValue = Torvane.FieldValue<Torvane.BloomField>;
global using BloomTransition = Torvane.EffectTransition<Torvane.BloomField>;
global using MotionBlurFieldValue = Torvane.FieldValue<Torvane.MotionBlurField>;
global using MotionBlurTransition = Torvane.EffectTransition<Torvane.MotionBlurField>;
