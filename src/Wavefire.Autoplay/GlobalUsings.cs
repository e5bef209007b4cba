global using System.Numerics;
global using Wavefire.Platform;
global using Wavefire.Platform.Scene;
