using Lumora.Desktop.Platform;
using Lumora.Desktop.Startup;
using Lumora.Services;

// Before any thread of the window or the server allocates.
NativeHeap.Tune();
return CommandLine.Run(args, Composition.Settings);
