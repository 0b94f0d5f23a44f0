global using System.Numerics;
global using Torvane.Engine;
