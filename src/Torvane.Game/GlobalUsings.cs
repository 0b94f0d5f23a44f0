global using System.Numerics;
global using Torvane.Engine;
global using Torvane.Utils;
