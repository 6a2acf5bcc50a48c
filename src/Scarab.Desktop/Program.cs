// The window is written with the front end.
return 0;
