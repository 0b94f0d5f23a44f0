global using System.Numerics;
global using Torvane.Audio;
global using Torvane.Engine;
global using Torvane.Utils;
global using MatchType = Torvane.Managers.Gameplay.MatchType;
